using System.Collections.Concurrent;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Game.Platform.Services;

namespace Tarnwick.Game.Platform.CloudSaves;

/// <summary>
/// The backend over a cloud store, for the player signed in to the profile services. The store's answers, from
/// whatever thread, wait in a queue that <see cref="Tick"/> empties on the game thread. A transfer with no answer in
/// <see cref="Timeout"/> seconds of real time ends as failed, and its answer, should it come after all, is dropped.
/// </summary>
public sealed class CloudSaveStore : CloudSave
{
    private readonly ICloudStore m_Store;
    private readonly IProfileServices? m_Profile;
    private readonly ConcurrentQueue<Answer> m_Answers = new();
    private readonly Func<double> m_RealTime;
    private int m_Ticket;
    private Pending? m_Pending;

    /// <param name="store">Where the records are kept.</param>
    /// <param name="profile">The services the player signs in to; none means nobody is signed in.</param>
    /// <param name="callback">The manager.</param>
    /// <param name="log">The game's log.</param>
    /// <param name="realTime">Seconds of real time, which run on while the game is paused.</param>
    /// <param name="timeout">Seconds a transfer may take.</param>
    public CloudSaveStore(ICloudStore store, IProfileServices? profile, ICloudSaveCallback? callback, Log log, Func<double> realTime, double timeout)
        : base(callback, log)
    {
        m_Store = store;
        m_Profile = profile;
        m_RealTime = realTime;
        Timeout = timeout;
    }

    /// <summary>Seconds of real time a transfer may take.</summary>
    public double Timeout { get; }

    /// <summary>Whether the player is signed in to the profile services.</summary>
    public bool Authenticated => m_Profile?.IsSignedIn ?? false;

    public override bool IsEnabled() => true;

    public override void Tick(double realTime)
    {
        while (m_Answers.TryDequeue(out var answer))
        {
            if (m_Pending is not { } pending || pending.Ticket != answer.Ticket)
            {
                Log.Warning(LogPrefix + "An answer for '" + answer.Name + "' came after its transfer had ended; it is dropped.");
                continue;
            }

            m_Pending = null;
            Complete(answer.Name, answer.IsLoad, answer.Success, answer.Data);
        }

        if (m_Pending is { } late && realTime >= late.Deadline)
        {
            m_Pending = null;
            Log.Error(LogPrefix + "No answer for '" + late.Name + "' in " + Timeout + " s; the transfer has failed.");
            Complete(late.Name, late.IsLoad, false, null);
        }
    }

    protected override void DoLoad(string savename)
    {
        if (!Authenticated)
        {
            Log.Error(LogPrefix + "Not authenticated");
            OnLoadComplete(savename, false, null);
            return;
        }

        var ticket = Begin(savename, isLoad: true);
        Call(savename, isLoad: true, () => m_Store.Read(savename, (success, data) => m_Answers.Enqueue(new Answer(ticket, savename, true, success, data))));
    }

    protected override void DoSave(string savename, byte[] data)
    {
        if (!Authenticated)
        {
            Log.Error(LogPrefix + "Not authenticated");
            OnSaveComplete(savename, false);
            return;
        }

        var ticket = Begin(savename, isLoad: false);
        Call(savename, isLoad: false, () => m_Store.Write(savename, data, success => m_Answers.Enqueue(new Answer(ticket, savename, false, success, null))));
    }

    private int Begin(string savename, bool isLoad)
    {
        var ticket = ++m_Ticket;
        m_Pending = new Pending(ticket, savename, isLoad, m_RealTime() + Timeout);
        return ticket;
    }

    // A store that throws instead of answering has answered: the transfer failed.
    private void Call(string savename, bool isLoad, Action call)
    {
        try
        {
            call();
        }
        catch (Exception e)
        {
            Log.Error(LogPrefix + "The cloud store failed on '" + savename + "': " + e.Message);
            m_Answers.Enqueue(new Answer(m_Ticket, savename, isLoad, false, null));
        }
    }

    private void Complete(string savename, bool isLoad, bool success, byte[]? data)
    {
        if (isLoad)
        {
            OnLoadComplete(savename, success, data);
        }
        else
        {
            OnSaveComplete(savename, success);
        }
    }

    private readonly record struct Answer(int Ticket, string Name, bool IsLoad, bool Success, byte[]? Data);

    private readonly record struct Pending(int Ticket, string Name, bool IsLoad, double Deadline);
}
