namespace Tarnwick.Game.Interface.Notebook;

public sealed partial class DossierView
{
    private Action? m_OnPadClose;

    // The pad's close of the page's outline leaves the dossier for the index, while the dossier shows.
    protected override void OnEnable()
    {
        if (m_WindowOutline is { } outline)
        {
            m_OnPadClose ??= Back;
            outline.OnGamepadClose.AddListener(m_OnPadClose);
        }
    }

    protected override void OnDisable()
    {
        if (m_WindowOutline is { } outline && m_OnPadClose is { } back)
        {
            outline.OnGamepadClose.RemoveListener(back);
        }
    }
}
