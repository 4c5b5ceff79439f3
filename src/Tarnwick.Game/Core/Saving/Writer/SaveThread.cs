namespace Tarnwick.Game.Core.Saving;

/// <summary>
/// The one save writer of a game: a thread that takes the tasks handed over under a monitor and writes them outside
/// it, so the main thread never waits for the disk. Each time it goes idle with nothing queued it marks the save
/// finished; it ends when the game ends, after the tasks already handed over.
/// </summary>
internal sealed class SaveThread
{
    // The queue is also the monitor that guards it.
    private readonly Queue<SaveTask> m_Tasks = new();
    private readonly Queue<SaveTask> m_SavedTasks = new();
    private readonly Func<SaveTask, bool> m_RunTask;
    private readonly Action<bool> m_Idle;
    private readonly Thread m_Thread;
    private bool m_Stopping;

    /// <param name="runTask">Writes one save on this thread; false when it failed.</param>
    /// <param name="idle">Called under the monitor when the writer goes idle, with whether anything was written since the last time.</param>
    public SaveThread(Func<SaveTask, bool> runTask, Action<bool> idle)
    {
        m_RunTask = runTask;
        m_Idle = idle;
        m_Thread = new Thread(Run) { Name = "Save writer", IsBackground = true };
        m_Thread.Start();
    }

    public void AddTask(SaveTask task, Action whileLocked)
    {
        lock (m_Tasks)
        {
            m_Tasks.Enqueue(task);
            whileLocked();
            Monitor.Pulse(m_Tasks);
        }
    }

    /// <summary>Lets the writer finish what it was handed and waits for it; false when it did not end in time.</summary>
    public bool Stop(TimeSpan timeout)
    {
        lock (m_Tasks)
        {
            m_Stopping = true;
            Monitor.Pulse(m_Tasks);
        }

        return m_Thread.Join(timeout);
    }

    private void Run()
    {
        var first = true;
        var ran = false;
        var wrote = false;
        while (true)
        {
            lock (m_Tasks)
            {
                while (m_Tasks.Count > 0)
                {
                    m_SavedTasks.Enqueue(m_Tasks.Dequeue());
                }
            }

            while (m_SavedTasks.Count > 0)
            {
                ran = true;
                wrote |= m_RunTask(m_SavedTasks.Dequeue());
            }

            lock (m_Tasks)
            {
                if (m_Tasks.Count > 0)
                {
                    continue;
                }

                // The first pass after start-up has run nothing and counts as finished, as every pass that wrote does.
                if (first || ran)
                {
                    m_Idle(!ran || wrote);
                }

                first = ran = wrote = false;
                if (m_Stopping)
                {
                    return;
                }

                Monitor.Wait(m_Tasks);
            }
        }
    }
}
