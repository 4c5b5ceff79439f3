using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Building;
using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Controls.Gestures;
using Tarnwick.Game.Core.Localization;
using Tarnwick.Game.Story.Quests;
using Tarnwick.Game.Story.Quests.Conditions;
using State = Tarnwick.Game.Building.Player.PlayerActionCallback.State;

namespace Tarnwick.Game.Interface.Actions;

public sealed partial class PlayerActionsUI
{
    // How long the chosen button waits for the avatar before it shows that it waits.
    private const float WaitForPlayerDelay = 0.4f;

    /// <summary>Dresses a button for an action and binds its click; a button whose action is impossible now stays dim.</summary>
    private void ShowItem(PlayerAction action, Button button, Player player, SceneObject target)
    {
        var image = button.Object.Find("image");
        var picture = action.Icon ?? (action.Item.Length > 0 ? InventoryItemBase.FindItem(World, action.Item)?.icon : null);
        if (picture is not null)
        {
            if (image?.GetComponent<UiImage>() is { } icon)
            {
                icon.Picture = picture;
            }
        }
        else if (button.Object.GetComponentInChildren<UiText>() is { } text)
        {
            text.Text = action.Description.Length > 0 ? LC.T(action.Description) : action.Id;
        }

        button.OnClick.AddListener(() => Choose(action, button, player, target));
        var possible = action.Callback?.Available(player, target, action) == true;
        button.Interactable = possible;
        SetOutline(button, false);
        if (button.Object.GetComponent<ActionButtonHover>() is { } hover)
        {
            hover.Enabled = possible;
        }

        // An impossible action keeps its icon, faded like the disc: a fan of blank discs says nothing of what they are.
        if (image?.GetComponent<UiImage>() is { } faded)
        {
            faded.Color = possible ? Color.White : button.DisabledColor;
        }

        if (button.Object.Find("mark") is { } mark)
        {
            var showMark = !possible && action.MarkIcon is not null;
            mark.SetActive(showMark);
            if (showMark && mark.GetComponent<UiImage>() is { } markImage)
            {
                markImage.Picture = action.MarkIcon;
            }
        }

        button.Object.SetActive(true);
    }

    /// <summary>A button was clicked: the others go, this one waits for the avatar and then shows the progress.</summary>
    private void Choose(PlayerAction action, Button button, Player player, SceneObject target)
    {
        ExtendedInput.ResetActions();
        if (action.Callback is not { } behaviour)
        {
            return;
        }

        if (action.CheckMissingItem && !player.Carries(action.Item))
        {
            var at = PositionOf(button);
            Hide(null);
            ShowMissingItemBubble(InventoryItemBase.FindItem(World, action.Item)?.icon, at);
            return;
        }

        m_ActionWaitForPlayer = true;
        StartRoutine(WaitForPlayer(button));
        Hide(button);
        m_ProgressCount++;
        behaviour.TryRun(player, target, action, state => OnActionState(state, action, button));
    }

    private System.Collections.IEnumerator WaitForPlayer(Button button)
    {
        yield return Wait.Seconds(WaitForPlayerDelay);
        if (m_ActionWaitForPlayer && button.IsAlive && button.Object.GetComponentInChildren<Animator>(includeInactive: true) is { } animator)
        {
            animator.Object.SetActive(true);
            animator.SetFloat("duration_multiplier", 1);
            animator.SetBool("WaitPlayer", true);
        }
    }

    /// <summary>The action whose finish from the menu tells the story that a door was broken in.</summary>
    public const string DoorBreakAction = "DoorBreak";

    private void OnActionState(State state, PlayerAction action, Button button)
    {
        switch (state)
        {
            case State.Started:
                if (!button.IsAlive)
                {
                    return;
                }

                m_ActionWaitForPlayer = false;
                if (button.Object.GetComponentInChildren<Animator>(includeInactive: true) is { } animator)
                {
                    if (animator.Object.ActiveInHierarchy && animator.GetBool("WaitPlayer"))
                    {
                        animator.SetBool("WaitPlayer", false);
                    }
                    else
                    {
                        animator.Object.SetActive(true);
                    }

                    // A zero-length action shows its whole progress at once rather than dividing by zero.
                    animator.SetFloat("duration_multiplier", action.Duration > 0 ? 1 / action.Duration : 1000);
                }

                break;
            case State.Finished:
                if (action.Name == DoorBreakAction)
                {
                    QuestManager.InvokeCondition<DoorBreakCondition>();
                }

                m_ProgressCount = Math.Max(0, m_ProgressCount - 1);
                if (button == m_ProgressButton)
                {
                    StopProgress();
                }

                break;
            case State.Cancelled:
                m_ProgressCount = Math.Max(0, m_ProgressCount - 1);
                if (m_ProgressCount == 0)
                {
                    StopProgress();
                }

                break;
        }
    }

    /// <summary>Keeps the chosen button, dimmed and pinned to the clicked point, as the progress indicator.</summary>
    private void StartProgress(Button button)
    {
        if (m_ProgressButton is not null && m_ProgressButton != button)
        {
            StopProgress();
        }

        m_ProgressButton = button;
        button.Interactable = false;
        SetOutline(button, false);
        m_ProgressButtonPos = m_LastHitPos;
        m_SmoothDamped = Speed;
    }

    private void StopProgress()
    {
        if (m_ProgressButton is { } button)
        {
            if (button.IsAlive)
            {
                button.Object.SetActive(false);
                button.Object.Destroy();
            }

            m_ProgressButton = null;
            m_ProgressButtonPos = Vector3.Zero;
        }
    }

    /// <summary>Shows the bubble of a missing item's icon at a canvas point for <see cref="MissingItemShowTime"/> real seconds.</summary>
    public void ShowMissingItemBubble(Tarnwick.Engine.Rendering.Picture? icon, Vector2 canvasPoint)
    {
        if (MissingItemBubble is null)
        {
            return;
        }

        m_MissingItemShowTime = MissingItemShowTime;
        if (MissingItemBubble.Find("item")?.GetComponent<UiImage>() is { } image)
        {
            image.Picture = icon;
        }

        if (MissingItemBubble.GetComponent<UiRect>() is { } rect)
        {
            rect.AnchoredPosition = canvasPoint;
        }
    }
}
