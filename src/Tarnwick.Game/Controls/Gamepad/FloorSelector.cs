using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Building;
using Tarnwick.Game.Core.Base;

namespace Tarnwick.Game.Controls.Gamepad;

/// <summary>
/// The floor chooser near the stairs: one button per floor over the avatar, the stick to choose, confirm to walk
/// there, cancel to stay. It belongs to pad play, so this build never shows it; while it is down its step does
/// nothing, and a chooser that was up is taken down at once.
/// </summary>
public sealed class FloorSelector : BehaviourSingleton<FloorSelector>, IStep
{
    private const float MoveThreshold = 0.5f;

    private readonly List<float> m_Heights = new();
    private int m_CurrentFloor = -1;
    private bool m_MoveY = true;
    private bool m_Shown;
    private bool m_ClearShown;

    /// <summary>Set while the camera keeps out of the basement; nothing reads it yet.</summary>
    public bool Lock { get; set; }

    /// <summary>One button per floor, by floor number.</summary>
    public Button[] Buttons { get; init; } = [];

    public UiImage[] Images { get; init; } = [];

    /// <summary>The object that holds the buttons and follows the avatar on screen.</summary>
    public SceneObject? Container { get; init; }

    /// <summary>The floor whose button is selected, -1 for none.</summary>
    public int CurrentFloor => m_CurrentFloor;

    public bool Shown => m_Shown;

    /// <summary>Shows the chooser: pad play only, which this build leaves out.</summary>
    public void Show()
    {
    }

    /// <summary>Takes the chooser down, first walking the avatar to the chosen floor when asked and it is another.</summary>
    public void Hide(bool changeFloor)
    {
        if (!m_Shown)
        {
            return;
        }

        if (changeFloor && m_CurrentFloor >= 0 && Player.instance is { } player && m_CurrentFloor != player.GetFloorNumber())
        {
            player.MoveToFloor(m_CurrentFloor);
        }

        m_CurrentFloor = -1;
        World.GetSystem<EventSystem>()?.SetSelectedObject(null);
        Container?.SetActive(false);
        m_ClearShown = true;
    }

    /// <summary>Selects a floor's button.</summary>
    public void Select(int id)
    {
        m_CurrentFloor = id;
        if (id >= 0 && id < Buttons.Length)
        {
            Buttons[id].Select();
        }
    }

    public void Step()
    {
        if (m_ClearShown)
        {
            m_ClearShown = false;
            m_Shown = false;
        }

        // Out of pad play the chooser does not stay up.
        Hide(false);
        if (!m_Shown || Player.instance is not { } player)
        {
            return;
        }

        if (Container is { } container)
        {
            OnScreen.Place(container, player.Object.Position, null);
        }

        var actions = InputService.Of(World);
        var y = actions.LeftStickY.Value;
        if (m_MoveY || MathF.Abs(y) <= MoveThreshold)
        {
            if (actions.Action1.WasPressed)
            {
                player.MoveToFloor(m_CurrentFloor);
                Hide(false);
            }
            else if (actions.Action2.WasPressed)
            {
                player.MoveToFloor(player.GetFloorNumber());
                Hide(false);
            }
            else if (y == 0)
            {
                m_MoveY = false;
            }

            return;
        }

        if (m_CurrentFloor < 0)
        {
            Select(player.GetFloorNumber());
        }

        m_Heights.Clear();
        for (var i = 0; i < Buttons.Length; i++)
        {
            m_Heights.Add(Buttons[i].Object.LocalPosition.Y);
        }

        if (m_CurrentFloor < m_Heights.Count && FloorChoice.Next(m_Heights, m_CurrentFloor, y > 0) is var next and >= 0)
        {
            Select(next);
            m_MoveY = true;
        }
    }
}
