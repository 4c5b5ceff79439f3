using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Core.Localization;
using Tarnwick.Game.Residents.Records;

namespace Tarnwick.Game.Interface.Rent;

/// <summary>One person's card of a rent ad: portrait, name, job and age, and what they wrote in answer.</summary>
public sealed class NpcRentInfoView : Component
{
    /// <summary>The word before the age on a card ("Age").</summary>
    public const int AgeText = 281;

    public UiText? Name { get; init; }

    /// <summary>The job, and the age on a line below it.</summary>
    public UiText? Job { get; init; }

    public UiText? About { get; init; }

    public UiImage? Photo { get; init; }

    /// <summary>The person shown.</summary>
    public NPCData? Record { get; private set; }

    public void Init(NPCData data)
    {
        Record = data;
        if (Name is not null)
        {
            Name.Text = data.GetName();
        }

        if (Job is not null)
        {
            Job.Text = string.Format("{0}.{1}{2} {3}", LC.T(data.Job?.SreId), "\n", LC.T(AgeText), data.Age);
        }

        if (About is not null)
        {
            About.Text = LC.T(data.RentDescription);
        }

        if (Photo is not null)
        {
            Photo.Picture = data.Photo;
        }
    }
}
