using System.Collections;
using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Building;

namespace Tarnwick.Game.Interface.Dialogue;

public sealed partial class ExampleDialogueUI
{
    private Routine? m_Fade;

    /// <summary>Whether the partner speaks from the right; the landlord takes the other side.</summary>
    public bool NpcOnRight { get; private set; } = true;

    /// <summary>
    /// Puts the partner on the right (true) or the left side and the landlord on the other, both hidden until one
    /// of them speaks. The landlord's side offers the options.
    /// </summary>
    public void SetOrientation(bool npcOnRight)
    {
        NpcOnRight = npcOnRight;
        m_LineTextNpc = npcOnRight ? LineTextRight : LineTextLeft;
        m_AvatarNpc = npcOnRight ? AvatarRight : AvatarLeft;
        m_NameNpc = npcOnRight ? NameRight : NameLeft;
        m_LineTextPlayer = npcOnRight ? LineTextLeft : LineTextRight;
        m_AvatarPlayer = npcOnRight ? AvatarLeft : AvatarRight;
        m_OptionButton = npcOnRight ? ButtonLeft : ButtonRight;
        (npcOnRight ? NameLeft : NameRight)?.Object.SetActive(false);
        m_NameNpc?.Object.SetActive(false);
        m_Fade?.Stop();
        SetSide(m_LineTextNpc, m_AvatarNpc, 0);
        SetSide(m_LineTextPlayer, m_AvatarPlayer, 0);
        ShowPicture(m_AvatarPlayer, Player.instance?.Avatar);
    }

    /// <summary>The partner's portrait, shown whenever the partner itself speaks.</summary>
    public void SetAvatar(Picture? picture)
    {
        m_PartnerPicture = picture;
        if (m_AvatarNpc is not null)
        {
            ShowPicture(m_AvatarNpc, picture);
        }
    }

    // Without a picture the portrait's card would stand empty: it goes with its picture.
    private static void ShowPicture(UiImage image, Picture? picture)
    {
        image.Picture = picture;
        image.Enabled = picture is not null;
        image.Object.Parent?.SetActive(picture is not null);
    }

    /// <summary>The partner's name (a string key or a text) under the portrait; an empty one hides the plate.</summary>
    public void SetName(string name)
    {
        m_PartnerName = name;
        ShowName(name);
    }

    private void ShowName(string name)
    {
        if (m_NameNpc is not { } plate)
        {
            return;
        }

        plate.Text = name;
        plate.Object.SetActive(name.Length > 0);
    }

    public void ShowNPCBubble() => ShowBubble(true);

    public void ShowPlayerBubble() => ShowBubble(false);

    /// <summary>Fades the speaking side in and the other out over <see cref="bubbleFadeSpeed"/> real seconds.</summary>
    public void ShowBubble(bool npc)
    {
        m_LineText = npc ? m_LineTextNpc : m_LineTextPlayer;
        m_Fade?.Stop();
        if (Object.ActiveInHierarchy)
        {
            m_Fade = StartRoutine(Fade(npc));
        }
        else
        {
            SetSide(m_LineTextNpc, m_AvatarNpc, npc ? 1 : 0);
            SetSide(m_LineTextPlayer, m_AvatarPlayer, npc ? 0 : 1);
        }
    }

    private IEnumerator Fade(bool npc)
    {
        var from = SideAlpha(m_AvatarNpc);
        var to = npc ? 1f : 0f;
        var elapsed = 0f;
        while (true)
        {
            var t = bubbleFadeSpeed > 0 ? Math.Clamp(elapsed / bubbleFadeSpeed, 0, 1) : 1;
            var alpha = from + ((to - from) * t);
            SetSide(m_LineTextNpc, m_AvatarNpc, alpha);
            SetSide(m_LineTextPlayer, m_AvatarPlayer, 1 - alpha);
            if (t >= 1)
            {
                yield break;
            }

            yield return null;
            elapsed += World.Time.UnscaledDeltaTime;
        }
    }

    private static float SideAlpha(UiGraphic? graphic) => graphic?.Color.A ?? 0;

    // The side's frame (disc, card, name plate) fades with it when it is grouped.
    private static void SetSide(UiText? text, UiImage? avatar, float alpha)
    {
        if (text is not null)
        {
            text.Color = text.Color.WithAlpha(alpha);
        }

        if (avatar is not null)
        {
            avatar.Color = avatar.Color.WithAlpha(alpha);
            if (avatar.Object.GetComponentInParent<CanvasGroup>() is { } group)
            {
                group.Alpha = alpha;
                group.BlocksRaycasts = alpha > 0;
            }
        }
    }
}
