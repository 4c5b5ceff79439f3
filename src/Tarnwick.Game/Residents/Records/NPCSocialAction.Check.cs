/*
 * Reports a content error when the partner's part is itself a social action; a null part passes.
 */
using Tarnwick.Engine.Content;

namespace Tarnwick.Game.Residents.Records;

public sealed partial class NPCSocialAction : IChecked
{
    public void Check(CheckReport report)
    {
        if (SocialAction is NPCSocialAction)
        {
            report.Error(nameof(SocialAction), $"{Name}: Partner's action MUST be NPCAction.");
        }
    }
}
