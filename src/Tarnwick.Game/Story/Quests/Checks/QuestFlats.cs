using Tarnwick.Engine.Content;
using Tarnwick.Game.Building;
using Tarnwick.Game.Building.Apartments;
using Tarnwick.Game.Building.Props;

namespace Tarnwick.Game.Story.Quests.Checks;

/// <summary>
/// The flats of the scenes as built, by the name of their settings, with the furniture below each: what a quest's
/// look-up of a flat, or of a piece of furniture in one, finds in play.
/// </summary>
internal sealed class QuestFlats
{
    private readonly Dictionary<string, List<Apartment>> m_Flats = new(StringComparer.Ordinal);

    public QuestFlats(RuleReport report)
    {
        var found = new List<Apartment>();
        foreach (var scene in report.Scenes)
        {
            foreach (var root in scene.Roots)
            {
                root.GetComponentsInChildren(found, includeInactive: true);
                foreach (var flat in found)
                {
                    if (flat.m_Settings is { } settings)
                    {
                        Of(settings.Name).Add(flat);
                    }
                }
            }
        }
    }

    /// <summary>No scene has a flat: a content without the block, where no look-up can be judged.</summary>
    public bool None => m_Flats.Count == 0;

    public bool Has(ApartmentSettings flat) => m_Flats.ContainsKey(flat.Name);

    /// <summary>
    /// Whether a flat of those settings (any flat when none are given) has furniture of that kind; with
    /// <paramref name="withActions"/> only furniture that offers actions counts, as the flat's own list of props has it.
    /// </summary>
    public bool HasProps(ApartmentSettings? flat, PropsSettings kind, bool withActions)
    {
        var props = new List<SearchableProps>();
        foreach (var (name, flats) in m_Flats)
        {
            if (flat is not null && name != flat.Name)
            {
                continue;
            }

            foreach (var apartment in flats)
            {
                apartment.Object.GetComponentsInChildren(props, includeInactive: true);
                foreach (var prop in props)
                {
                    if (prop.m_Settings?.Name == kind.Name && (!withActions || prop.Object.GetComponent<ActionsList>() is not null))
                    {
                        return true;
                    }
                }
            }
        }

        return false;
    }

    private List<Apartment> Of(string name)
    {
        if (!m_Flats.TryGetValue(name, out var flats))
        {
            flats = new List<Apartment>();
            m_Flats[name] = flats;
        }

        return flats;
    }
}
