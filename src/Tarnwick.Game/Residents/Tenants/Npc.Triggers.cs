using Tarnwick.Engine.Physics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Building.Apartments;
using Tarnwick.Game.Building.Doors;
using Tarnwick.Game.Building.Props;
using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Core.Tuning;

namespace Tarnwick.Game.Residents.Tenants;

// The volumes a person passes: doors swing for it, flats count it in, silent zones hush it, spy cameras watch it.
public sealed partial class Npc : ITriggerHandler, IFixedStep
{
    public const string DoorTag = "Door";
    public const string ApartmentTag = "Apartment";
    public const string SilentTag = "NPCSilent";
    public const string SpyCameraTag = "SpyCamera";
    public const string SpyCameraRecordTag = "SpyCameraRecord";

    // Searchable props of the home flat, listed when personal items are spread.
    private readonly List<SearchableProps> m_PropsScratch = new();

    public void OnTriggerEnter(Collider other)
    {
        var volume = other.Object;
        switch (volume.Tag)
        {
            case DoorTag when volume.GetComponent<Door>() is { } door:
                door.Open(m_NavAgent?.Velocity ?? Vector3.Zero);
                m_CurrentDoor = door;
                break;
            case ApartmentTag when volume.GetComponent<Apartment>() is { } flat:
                EnterFlat(flat);
                break;
            case SilentTag when IsTenant:
                Interactable = false;
                m_Silent = true;
                break;
        }
    }

    public void OnTriggerStay(Collider other)
    {
        var tag = other.Object.Tag;
        if (tag is SpyCameraTag or SpyCameraRecordTag || !IsTenant)
        {
            m_InSpyCamera = true;
            m_InSpyCameraRecord = true;
            return;
        }

        // The one the police came for is not waiting for them: its fear would break off being led away.
        if (tag == ApartmentTag && CurrentApatment is { } flat && flat == apartment && !IsPaused() && !Arrest
            && CurrentAction is not { Priority: > 1 } && flat.PoliceHere
            && GameSettings.Get(World).m_WaitCops is { } wait && !ContainsAction(wait))
        {
            ForceApplyAction(wait);
        }
    }

    public void OnTriggerExit(Collider other)
    {
        var volume = other.Object;
        switch (volume.Tag)
        {
            case DoorTag:
                (volume.GetComponent<Door>() ?? volume.GetComponentInParent<Door>())?.Close();
                m_CurrentDoor = null;
                break;
            case ApartmentTag:
                LeaveFlat();
                break;
            case SilentTag when IsTenant:
                Interactable = true;
                m_Silent = false;
                break;
        }
    }

    /// <summary>
    /// The physics step: bubbles show while a spy camera (or an unlit flat) shows the person, and can be clicked while
    /// a recording camera does. The camera flags last one step; a volume still touching sets them again.
    /// </summary>
    public void FixedStep()
    {
        if (SaveLoadManager.IsLoadInProgress || !Settler || IsPaused() || !m_UpdateActive)
        {
            return;
        }

        // Told every step: a new bubble starts unclickable, whatever the camera saw before.
        m_Bubble?.Watch(m_InSpyCamera || ForceBubbles, m_InSpyCameraRecord);

        m_InSpyCamera = false;
        m_InSpyCameraRecord = false;
    }

    // A person of the block, as opposed to an officer or a doctor.
    private bool IsTenant => Object.Tag == Apartment.NpcTag;

    private void EnterFlat(Apartment flat)
    {
        CurrentApatment = flat;
        foreach (var door in flat.Doors)
        {
            door.Settlers++;
        }

        if (IsTenant && flat == apartment)
        {
            SpreadPersonalItems(flat);
        }
    }

    private void LeaveFlat()
    {
        if (CurrentApatment is { } flat)
        {
            foreach (var door in flat.Doors)
            {
                door.Settlers--;
            }
        }

        CurrentApatment = null;
    }

    // The things a tenant brings go into random furniture of its home, each whole stack into one piece.
    private void SpreadPersonalItems(Apartment home)
    {
        if (m_PersonalItems.Count == 0)
        {
            return;
        }

        m_PropsScratch.Clear();
        foreach (var prop in home.GetProps())
        {
            if (prop != home.m_OutBox)
            {
                m_PropsScratch.Add(prop);
            }
        }

        if (m_PropsScratch.Count == 0)
        {
            return;
        }

        var random = Chance;
        while (m_PersonalItems.Count > 0)
        {
            var item = m_PersonalItems[random.Range(0, m_PersonalItems.Count)];
            var prop = m_PropsScratch[random.Range(0, m_PropsScratch.Count)];
            prop.Inventory.Add(item, item.count);
            m_PersonalItems.Remove(item, invokeCallback: false);
        }
    }
}
