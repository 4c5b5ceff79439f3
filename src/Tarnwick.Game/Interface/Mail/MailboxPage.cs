using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Core.Localization;

namespace Tarnwick.Game.Interface.Mail;

/// <summary>
/// One sheet of the mailbox, a letter or the paper, named by its object: a face and a back, each with a title and a
/// text that the story sets, turned over by <see cref="Flip"/>. The turn runs on real time, so it plays while the
/// window holds the clock.
/// </summary>
public sealed class MailboxPage : Component, IStep
{
    private float m_Angle;
    private float m_NewspaperAngle;

    public required SceneObject Face { get; init; }

    public required SceneObject Back { get; init; }

    /// <summary>What turns: both sides.</summary>
    public required SceneObject Content { get; init; }

    public LocalizedText? FaceTitle { get; init; }

    public LocalizedText? FaceText { get; init; }

    public LocalizedText? BackTitle { get; init; }

    public LocalizedText? BackText { get; init; }

    /// <summary>Smoothing time of the turn, in real seconds.</summary>
    public float FlipSpeed { get; init; } = 0.2f;

    /// <summary>Whether the back is turned up.</summary>
    public bool Flipped { get; private set; }

    /// <summary>The angle the sheet is turned to now, 0 (face) to 180 (back).</summary>
    public float Angle => m_Angle;

    public void SetTitleFace(string text) => Set(FaceTitle, text, true);

    public void SetTextFace(string text) => Set(FaceText, text, true);

    public void SetTitleBack(string text) => Set(BackTitle, text, false);

    public void SetTextBack(string text) => Set(BackText, text, false);

    /// <summary>Turns the sheet over; the side now up counts as viewed.</summary>
    public void Flip()
    {
        m_NewspaperAngle = Flipped ? 0 : 180;
        Flipped = !Flipped;
        MailboxController.instance?.RaisePageViewed(Object.Name, !Flipped);
    }

    /// <summary>Lays the sheet face up at once.</summary>
    public void ForceFlipToFaceSide()
    {
        m_NewspaperAngle = 0;
        m_Angle = 0;
        Flipped = false;
        Show();
    }

    public void Step()
    {
        if (m_Angle == m_NewspaperAngle)
        {
            return;
        }

        m_Angle = MailMotion.Step(m_Angle, m_NewspaperAngle, FlipSpeed, World.Time.UnscaledDeltaTime);
        if (MathF.Abs(m_Angle - m_NewspaperAngle) < 0.05f)
        {
            m_Angle = m_NewspaperAngle;
        }

        Show();
    }

    protected override void Awake() => Show();

    private void Set(LocalizedText? field, string text, bool face)
    {
        if (field is not null)
        {
            field.Text = text;
        }

        MailboxController.instance?.RaiseMailboxUpdated(Object.Name, face);
    }

    // The interface turns only in its plane, so the turn about the vertical is drawn as the sheet's width
    // narrowing to an edge and opening again on the other side.
    private void Show()
    {
        var scale = Content.LocalScale;
        Content.LocalScale = scale with { X = MathF.Max(0.001f, MathF.Abs(MathF.Cos(m_Angle * MathF.PI / 180))) };
        Face.SetActive(m_Angle < 90);
        Back.SetActive(m_Angle > 90);
    }
}
