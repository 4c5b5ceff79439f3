using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Building.Apartments;
using Tarnwick.Game.Core.Audio;
using Tarnwick.Game.Core.Tuning;

namespace Tarnwick.Game.Building.Doors;

public sealed partial class Door
{
    /// <summary>
    /// Opens one level for someone moving in the given direction; from a closed door the leaf swings the way they go.
    /// A direction with no sideways part is nobody going through, and is not counted.
    /// </summary>
    public void Open(Vector3 direction)
    {
        var length = direction.Length();
        if (length < 0.00001f)
        {
            return;
        }

        var x = direction.X / length;
        if (x == 0)
        {
            return;
        }

        if (m_OpenCounter == 0 && m_Delay <= 0)
        {
            m_Angle = x > 0 ? -Angle : Angle;
            if (m_CancelCallback is { } cancel)
            {
                m_CancelCallback = null;
                cancel();
            }

            PlaySound(OpenSound ?? GameSettings.Get(World).DoorOpen, 0);
        }

        m_OpenCounter++;
    }

    /// <summary>Opens one level for someone standing at the given place, away from them.</summary>
    public void Open(SceneObject opener) => Open(opener.Position - Object.Position);

    /// <summary>Opens one level away from the door's parent: how a loaded door that was open comes back.</summary>
    public void Open()
    {
        var from = Object.Parent?.Position ?? Vector3.Zero;
        Open(Object.Position - from);
    }

    /// <summary>Closes one level; the last one through starts the close delay and, at its end, the close sound.</summary>
    public void Close()
    {
        if (m_OpenCounter == 1)
        {
            m_Delay = CloseDelay;
            PlaySound(CloseSound ?? GameSettings.Get(World).DoorClose, CloseDelay);
        }

        m_OpenCounter = Math.Max(0, m_OpenCounter - 1);
    }

    /// <summary>Drops every level at once (the police clearing the flat), silently, and forgets who was let through.</summary>
    public void Arrest()
    {
        if (m_OpenCounter > 0)
        {
            m_OpenCounter = 0;
            m_Delay = CloseDelay;
        }

        Settlers = 0;
        FullAccess = false;
    }

    /// <summary>
    /// Whether the player may pass: let through this time, or always, as by every door of a flat that is always open
    /// to him (his own home). Granting or withdrawing it is what the avatar's navigation follows; withdrawing it from
    /// a door he may always pass leaves him his way through.
    /// </summary>
    public bool FullPermission
    {
        get => m_FullPermission || FullAccess || OfOpenFlat;
        set
        {
            m_FullPermission = value;
            if (Player.instance is not { } player)
            {
                return;
            }

            if (FullPermission)
            {
                player.AccessDoor(this);
            }
            else
            {
                player.DenyDoor(this);
            }
        }
    }

    // A door of a flat that is never guarded: nobody there keeps the landlord out.
    private bool OfOpenFlat => Object.Parent?.GetComponentInParent<Apartment>() is { AlwaysOpen: true };

    private void PlaySound(ActionAudioSettings? settings, float delay)
    {
        if (m_AudioSource is null || settings?.GetActionAudio(ActionAudio.AudioTags.Any) is not { } audio)
        {
            return;
        }

        ActionAudioPlayer.PlayActionAudio(m_AudioSource, audio, delay, 0);
    }
}
