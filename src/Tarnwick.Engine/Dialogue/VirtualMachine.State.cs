namespace Tarnwick.Engine.Dialogue;

public sealed partial class VirtualMachine
{
    /// <summary>
    /// The program state of the running node: its program counter, the options of the set being built, and a
    /// second stack of program counters, one for each option set entered, that a step back returns to.
    /// </summary>
    /// <remarks>A fresh state is made at every node entry and when the machine stops, so a step back never leaves the node.</remarks>
    public sealed class State
    {
        private readonly List<int> m_CounterStack = [];
        private readonly List<PendingOption> m_Options = [];

        internal State(string node)
        {
            Node = node;
        }

        /// <summary>The title of the node this state runs; empty when none runs.</summary>
        public string Node { get; }

        /// <summary>The index of the next instruction to run.</summary>
        public int ProgramCounter { get; internal set; }

        /// <summary>The saved starts of option sets, the oldest first.</summary>
        public IReadOnlyList<int> CounterStack => m_CounterStack;

        /// <summary>How many options of the set being built are pending.</summary>
        public int PendingOptionCount => m_Options.Count;

        internal IReadOnlyList<PendingOption> PendingOptions => m_Options;

        /// <summary>Whether an option set has been entered and not yet offered.</summary>
        internal bool IsBuildingOptions { get; private set; }

        /// <summary>Saves the program counter as the start of an option set.</summary>
        public void PushOptionsCounter() => m_CounterStack.Add(ProgramCounter);

        /// <summary>
        /// Returns the program counter to the start of the last option set entered, so that the set is built and
        /// offered again. With no set saved nothing changes; false then.
        /// </summary>
        public bool PopOptionsCounter()
        {
            if (m_CounterStack.Count == 0)
            {
                return false;
            }

            ProgramCounter = m_CounterStack[^1];
            m_CounterStack.RemoveAt(m_CounterStack.Count - 1);
            m_Options.Clear();
            IsBuildingOptions = false;
            return true;
        }

        internal void BeginOptionSet()
        {
            PushOptionsCounter();
            IsBuildingOptions = true;
        }

        internal void AddOption(PendingOption option) => m_Options.Add(option);

        internal void EndOptionSet()
        {
            m_Options.Clear();
            IsBuildingOptions = false;
        }

        /// <summary>Forgets a set that had no option to offer: it is no place to step back to.</summary>
        internal void DiscardOptionSet()
        {
            m_CounterStack.RemoveAt(m_CounterStack.Count - 1);
            EndOptionSet();
        }
    }
}
