using Tarnwick.Game.Core.Base;

namespace Tarnwick.Game.Residents.Records;

/// <summary>A person's repertoire: what it picks at random when nothing else is to be done.</summary>
public sealed class NPCActionsData : BalanceObject
{
    public NPCAction?[] UsualActions { get; set; } = [];

    public NPCSocialAction?[] SocialActions { get; set; } = [];
}
