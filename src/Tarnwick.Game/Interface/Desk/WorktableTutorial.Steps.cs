using Tarnwick.Game.Core.Saving;

namespace Tarnwick.Game.Interface.Desk;

public sealed partial class WorktableTutorial
{
    /// <summary>The hints of the two tracks, each one view of <see cref="StepsViews"/> at its number.</summary>
    [SavedType]
    public enum Steps
    {
        /// <summary>The report tenant's dossier holds evidence: open the report form.</summary>
        OpenReport = 0,

        /// <summary>A report form on that tenant can be sent.</summary>
        ReportSend = 1,

        /// <summary>The report went: see its result.</summary>
        Reported = 2,

        /// <summary>The tenant was caught at a forbidden action: open the notebook.</summary>
        OpenBook = 3,

        /// <summary>The notebook is open: find the tenant's dossier.</summary>
        OpenDossier = 4,

        /// <summary>The evidence tab is open: pick the evidence.</summary>
        OpenReportForbidden = 5,

        /// <summary>The characteristic tenant's dossier is chosen: look at its interests.</summary>
        FoundEvidence = 6,

        /// <summary>The characteristic form holds usable interests: send it.</summary>
        SendCharacteristic = 7,

        /// <summary>The notebook is open in the characteristic track: find the dossier.</summary>
        OpenDossierCharacteristic = 8,

        /// <summary>Shown by nothing.</summary>
        CharacteristicSent = 9,

        /// <summary>The story asks for the notebook in the characteristic track.</summary>
        OpenBookCharactertistic = 10,

        /// <summary>The number of steps; not a step.</summary>
        StepsCount = 11,
    }
}
