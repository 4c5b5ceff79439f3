using System.Globalization;
using Tarnwick.Engine.Content;
using Tarnwick.Engine.Input;
using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Building;
using Tarnwick.Game.Building.DarkZones;
using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Controls.Cameras;
using Tarnwick.Game.Core.Base;
using Tarnwick.Game.Core.Money;

namespace Tarnwick.Game.Interface.Hud;

/// <summary>
/// The developer's cheat panel of a debug build, with its frame-rate label: money, state points, the bomb's parts,
/// the darkness, the basement lock and the music switched by its controls. A release build never shows it.
/// </summary>
public sealed class Cheats : BehaviourSingleton<Cheats>, IStep, IScreenLayer
{
    /// <summary>The item a bomb is made with, and the furniture it goes into.</summary>
    public static readonly string[] BombParts = ["bomb", "picture", "piano"];

    private static readonly Color Yellow = new(1, 0.92156863f, 0.015686275f, 1);
    private static readonly Color Red = new(1, 0, 0, 1);

    private float m_FpsTimer;
    private float m_FpsMeasureFrames;
    private float m_DeltaTime;
    private string m_Label = "";

    /// <summary>The music, switched on and off by the panel.</summary>
    public SceneObject? Music { get; init; }

    /// <summary>How long each frame-rate figure is measured over, in real seconds.</summary>
    public float m_FpsMeasureInterval { get; init; } = 0.5f;

    /// <summary>The frame rate last measured.</summary>
    public float m_Fps { get; private set; }

    public int SortOrder => 1000;

    public void Step()
    {
        if (World.Input.KeyDown(Key.I))
        {
            AddAllItems();
        }

        if (m_FpsTimer > 0)
        {
            var dt = World.Time.UnscaledDeltaTime;
            m_FpsTimer = MathF.Max(0, m_FpsTimer - dt);
            m_FpsMeasureFrames++;
            m_DeltaTime += dt;
            return;
        }

        if (m_DeltaTime > 0)
        {
            m_Fps = m_FpsMeasureFrames / m_DeltaTime;
            m_Label = string.Format(CultureInfo.InvariantCulture, "{0:0.} fps {1:0.0} ms", m_Fps, 1000 / m_Fps);
        }

        m_FpsMeasureFrames = 0;
        m_DeltaTime = 0;
        m_FpsTimer = m_FpsMeasureInterval;
    }

    public void Draw(DrawList list)
    {
        if (m_Label.Length == 0)
        {
            return;
        }

        var size = (int)(list.ScreenSize.Y * 2 / 100);
        var colour = m_Fps < 10 ? Red : m_Fps < 30 ? Yellow : Color.White;
        list.Text(m_Label, FontRole.Record, size, Matrix3.Translation(0, list.ScreenSize.Y - size), colour);
    }

    public void RestartScene()
    {
    }

    public void PoliceSearch()
    {
    }

    public void DeductionStatePoints()
    {
    }

    /// <summary>Darkness over the unwatched rooms, on or off.</summary>
    public void OnFogWar(bool on)
    {
        foreach (var zone in World.FindObjectsOfType<DarkZoneGameplay>(includeInactive: true))
        {
            if (on)
            {
                zone.Enabled = true;
                zone.Show();
            }
            else
            {
                zone.Hide();
                zone.Enabled = false;
            }
        }
    }

    public void OnBasementLock(bool on)
    {
        if (RTSCameraController.instance is { } camera)
        {
            if (on)
            {
                camera.BasementLock();
            }
            else
            {
                camera.BasementUnlock();
            }
        }
    }

    public void OnMusic(bool on) => Music?.SetActive(on);

    /// <summary>Gives the landlord what a bomb takes: the bomb itself and the furniture it is hidden in.</summary>
    public void AddBomb()
    {
        if (Player.instance is not { } player)
        {
            return;
        }

        for (var i = 0; i < BombParts.Length; i++)
        {
            if (InventoryItemBase.FindItem(World, BombParts[i]) is { } item)
            {
                player.inventory.Add(item);
            }
        }
    }

    /// <summary>Every item of the game's content, once, into the landlord's inventory.</summary>
    public void AddAllItems()
    {
        if (Player.instance is not { } player || World.GetService<ContentLibrary>() is not { } content)
        {
            return;
        }

        foreach (var item in content.Assets<InventoryItemBase>())
        {
            player.inventory.Add(item);
        }
    }

    public void AddMoney() => Funds.instance?.AddMoney(3000);

    public void AddStatePoints() => Funds.instance?.AddStatePoints(100);

    protected override void Start() => m_FpsTimer = m_FpsMeasureInterval;

    protected override void OnEnable() => m_FpsTimer = m_FpsMeasureInterval;
}
