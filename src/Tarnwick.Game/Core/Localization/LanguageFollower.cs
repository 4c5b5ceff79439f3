using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Core.Localization;

/// <summary>
/// For a view that writes its texts from keys itself (a number in a heading, a date, a description put together):
/// runs its refill on every change of language while the view listens, so what is on screen is in the language in use.
/// A view listens while it is enabled.
/// </summary>
public sealed class LanguageFollower(Action refill)
{
    private LanguageState? m_Listening;

    public void Start(World world)
    {
        Stop();
        m_Listening = LanguageState.Of(world);
        m_Listening.Changed += refill;
    }

    public void Stop()
    {
        if (m_Listening is not null)
        {
            m_Listening.Changed -= refill;
            m_Listening = null;
        }
    }
}
