using System.Collections;
using Tarnwick.Engine.Content;
using Tarnwick.Engine.Dialogue;
using Tarnwick.Engine.Input;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Interface.Actions;
using Tarnwick.Game.Interface.Controls;

namespace Tarnwick.Game.Interface.Dialogue;

public sealed partial class ExampleDialogueUI
{
    // A slide that cannot settle (a frame time of nothing) must not hold the conversation.
    private const float MaxSlideSeconds = 1;

    private OptionChooser m_Chooser;
    private bool m_Choosing;

    /// <summary>Whether an option set waits for its choice.</summary>
    public bool IsChoosing => m_Choosing;

    /// <summary>Whether a line waits to be continued.</summary>
    public bool IsWaitingForContinue { get; private set; }

    /// <summary>
    /// Opens the window for a new dialogue and forgets any earlier "goto". The partner speaks first, until a
    /// script's "player" says otherwise.
    /// </summary>
    public IEnumerator DialogueStarted()
    {
        World.Log.Info("Dialogue starting!");

        // A menu opened before the talk began would float over it, offering what the talk holds him from doing.
        PlayerActionsUI.Hide();
        PlaceAwayFromSpeakers();
        DialogueContainer.SetActive(true);
        ShowBubble(true);
        if (Back is not null)
        {
            Back.Enabled = true;
        }

        m_RestartId = "";
        yield break;
    }

    /// <summary>Shows a line on the speaking side and waits until the player continues.</summary>
    public IEnumerator RunLine(string line)
    {
        var text = m_LineText;
        var card = CardOf(text);
        if (text is not null)
        {
            card?.SetActive(true);
            text.Object.SetActive(true);
            text.Text = LocalizeText(line);
            if (textSpeed > 0)
            {
                yield return Slide(text.Rect, Height(text.Rect));
            }
        }

        continuePrompt?.SetActive(true);
        IsWaitingForContinue = true;
        try
        {
            // The press that ended the last step is not this line's.
            do
            {
                yield return null;
            }
            while (!ContinuePressed());
        }
        finally
        {
            IsWaitingForContinue = false;
        }

        text?.Object.SetActive(false);
        card?.SetActive(false);
        continuePrompt?.SetActive(false);
    }

    /// <summary>Offers an option set on the landlord's side and waits until one is chosen.</summary>
    public IEnumerator RunOptions(IReadOnlyList<DialogueOption> options, OptionChooser chooser)
    {
        ShowBubble(false);
        var height = CreateButtons(options);
        m_Chooser = chooser;
        m_Choosing = true;
        if (m_OptionButton?.Parent?.GetComponent<UiRect>() is { } container)
        {
            var rest = container.AnchoredPosition;
            if (textSpeed > 0)
            {
                yield return Slide(container, height);
            }

            container.AnchoredPosition = rest with { Y = 0 };
        }

        try
        {
            while (m_Choosing)
            {
                yield return null;
                ChooseByKey();
            }
        }
        finally
        {
            DestroyButtons();
        }
    }

    /// <summary>The end of a node; nothing to show.</summary>
    public IEnumerator NodeComplete(string node)
    {
        yield break;
    }

    /// <summary>Closes the window, unless a "goto" asked to go on elsewhere: then the runner starts that node.</summary>
    public IEnumerator DialogueComplete()
    {
        if (m_RestartId.Length == 0)
        {
            World.Log.Info("Complete!");
            Close();
        }

        yield break;
    }

    /// <summary>Takes the node a "goto" recorded, so that it runs once.</summary>
    public bool TakeRestart(out string node)
    {
        node = m_RestartId;
        m_RestartId = "";
        return node.Length > 0;
    }

    /// <summary>Chooses the option of the offered set whose index is written in <paramref name="indexText"/>; only the first choice counts.</summary>
    public void SetOption(string indexText)
    {
        if (!m_Choosing || !int.TryParse(indexText, out var index))
        {
            return;
        }

        if (m_Chooser.Choose(index))
        {
            m_Choosing = false;
        }
    }

    /// <summary>Hides the window at once, wherever the dialogue stood.</summary>
    public void Close()
    {
        m_Fade?.Stop();
        m_Choosing = false;
        IsWaitingForContinue = false;
        DestroyButtons();
        LineTextLeft.Object.SetActive(false);
        LineTextRight.Object.SetActive(false);
        CardLeft?.SetActive(false);
        CardRight?.SetActive(false);
        continuePrompt?.SetActive(false);
        DialogueContainer.SetActive(false);
        if (Back is not null)
        {
            Back.Enabled = false;
        }
    }

    private SceneObject? CardOf(UiText? text) =>
        text is null ? null : text == LineTextLeft ? CardLeft : text == LineTextRight ? CardRight : null;

    private float CreateButtons(IReadOnlyList<DialogueOption> options)
    {
        DestroyButtons();
        if (m_OptionButton is not { Parent: { } parent } template)
        {
            return 0;
        }

        var height = 0f;
        for (var i = 0; i < options.Count; i++)
        {
            var button = World.Copy(template, parent);
            button.LocalPosition = template.LocalPosition;
            button.LocalRotation = template.LocalRotation;
            button.LocalScale = template.LocalScale;
            button.Name = template.Name + " " + i;
            if (button.Find("label")?.GetComponent<UiText>() is { } label)
            {
                label.Text = LocalizeText(options[i].Text);
            }

            if (button.Find("number")?.GetComponent<UiText>() is { } number)
            {
                number.Text = (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            }

            var index = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            button.GetComponent<Button>()?.OnClick.AddListener(() => SetOption(index));
            button.SetActive(true);
            m_Buttons.Add(button);
            if (button.GetComponent<UiRect>() is { } rect)
            {
                height += Height(rect);
            }
        }

        return height;
    }

    private void DestroyButtons()
    {
        foreach (var button in m_Buttons)
        {
            button.DestroyImmediate();
        }

        m_Buttons.Clear();
    }

    private IEnumerator Slide(UiRect rect, float height)
    {
        var rest = rect.AnchoredPosition;
        rect.AnchoredPosition = rest - new Vector2(0, height);
        var elapsed = 0f;
        while (Vector2.Distance(rect.AnchoredPosition, rest) > 0.1f && elapsed < MaxSlideSeconds)
        {
            yield return null;
            var dt = World.Time.UnscaledDeltaTime;
            elapsed += dt;
            rect.AnchoredPosition = rest + ((rect.AnchoredPosition - rest) * DampFactor(dt));
        }

        rect.AnchoredPosition = rest;
    }

    // One step of a critically damped approach that starts from rest: the share of the distance still left.
    private float DampFactor(float dt)
    {
        var x = 2f / MathF.Max(0.0001f, textSpeed) * dt;
        return (1 + x) / (1 + x + (0.48f * x * x) + (0.235f * x * x * x));
    }

    // A rectangle not yet laid out has no height of its own; a stretched one's size delta is no height either.
    private static float Height(UiRect rect) => rect.Rect.Height > 0 ? rect.Rect.Height : MathF.Max(0, rect.SizeDelta.Y);

    private bool ContinuePressed()
    {
        var input = World.Input;
        if (input.KeyDown(Key.Enter))
        {
            return true;
        }

        if (!input.ButtonDown(MouseButton.Left) && !input.KeyDown(Key.Space))
        {
            return false;
        }

        // A press on any object of the interface's layer under the pointer is that object's, even one lying under
        // another hit such as the window's own balloon. Enter always continues, as it points at nothing.
        var hits = RaycastCache.RaycastFromMousePos();
        for (var i = 0; i < hits.Count; i++)
        {
            var layer = hits[i].Object.Layer;
            if (layer is >= 0 and < 32 && (1u << layer) == UiLayerMask.Bits)
            {
                return false;
            }
        }

        return true;
    }

    // Keys 1 to 9 choose the option of that number, as the buttons show it.
    private void ChooseByKey()
    {
        var input = World.Input;
        for (var i = 0; i < m_Buttons.Count && i < 9; i++)
        {
            if (input.KeyDown(Key.Digit1 + i))
            {
                SetOption(i.ToString(System.Globalization.CultureInfo.InvariantCulture));
                return;
            }
        }
    }
}
