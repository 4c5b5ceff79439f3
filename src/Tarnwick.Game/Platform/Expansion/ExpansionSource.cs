using Tarnwick.Engine.Content;

namespace Tarnwick.Game.Platform.Expansion;

/// <summary>
/// The content an installed game reads: the few files of the download screen that ship beside the program, until the
/// expansion file is open, and from then on the expansion file alone. Whoever holds this source (the renderer, the
/// sound, the string tables) follows the switch.
/// </summary>
public sealed class ExpansionSource : IContentSource, IDisposable
{
    private readonly IContentSource m_Startup;
    private IContentSource m_Current;

    public ExpansionSource(IContentSource startup)
    {
        m_Startup = startup;
        m_Current = startup;
    }

    /// <summary>True once the expansion file is the content.</summary>
    public bool IsExpansionOpen => m_Current != m_Startup;

    public string Description => m_Current.Description;

    public bool Exists(string path) => m_Current.Exists(path);

    public Stream OpenRead(string path) => m_Current.OpenRead(path);

    public IReadOnlyList<string> ListFiles() => m_Current.ListFiles();

    /// <summary>Reads from <paramref name="expansion"/> from now on; the source owns it.</summary>
    public void Use(IContentSource expansion)
    {
        var old = m_Current;
        m_Current = expansion;
        if (old != m_Startup)
        {
            (old as IDisposable)?.Dispose();
        }
    }

    public void Dispose()
    {
        if (m_Current != m_Startup)
        {
            (m_Current as IDisposable)?.Dispose();
        }

        (m_Startup as IDisposable)?.Dispose();
    }
}
