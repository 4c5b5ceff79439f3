namespace Tarnwick.Game.Interface.Controls;

public sealed partial class Badge
{
    /// <summary>
    /// A node of the counted tree of unread markers. A record that can be unread owns a node under the node of the
    /// page that lists it; a node counts its shown children once each, so a page counts its unread records and the
    /// root the pages that hold any.
    /// </summary>
    public sealed class Controller
    {
        private Badge? m_Badge;

        /// <summary>A node under <paramref name="parent"/>, shown once when <paramref name="show"/> is set.</summary>
        public Controller(Controller? parent, bool show)
        {
            this.parent = parent;
            if (show)
            {
                Show();
            }
        }

        public Controller? parent { get; }

        /// <summary>How many times the node was shown and not yet hidden.</summary>
        public int children { get; private set; }

        /// <summary>Whether anything below is unread; records save it and rebuild their node from it.</summary>
        public bool flag => children != 0;

        /// <summary>
        /// The marker on screen, set to the node's state at once: a marker that was out of sight while its node was
        /// read must not come back lit.
        /// </summary>
        public Badge? badge
        {
            get => m_Badge;
            set
            {
                m_Badge = value;
                if (value is null)
                {
                    return;
                }

                if (children > 0)
                {
                    value.Show();
                }
                else if (value.IsShown)
                {
                    value.Hide();
                }
            }
        }

        public void Show()
        {
            children++;
            if (children > 1)
            {
                return;
            }

            m_Badge?.Show();
            parent?.Show();
        }

        /// <summary>Counts one down; more hides than shows change nothing.</summary>
        public void Hide()
        {
            if (children == 0)
            {
                return;
            }

            children--;
            if (children > 0)
            {
                return;
            }

            m_Badge?.Hide();
            parent?.Hide();
        }

        /// <summary>Hides the marker without touching the count.</summary>
        public void Reset() => m_Badge?.Hide();
    }
}
