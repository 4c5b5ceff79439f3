using System.Globalization;
using System.Text;
using Tarnwick.Game.Core.Localization;

namespace Tarnwick.Game.Story.Reports;

public sealed partial class ReportResult
{
    /// <summary>The string of the verdict's heading: 833.</summary>
    public const string VerdictKey = "$833";

    /// <summary>The verdict: each key of the message resolved and joined with nothing between.</summary>
    public string Message
    {
        get
        {
            var text = new StringBuilder();
            foreach (var part in m_Message.Split(' '))
            {
                text.Append(LC.T(part));
            }

            return text.ToString();
        }
    }

    /// <summary>The one-line text of a pending result, with the tenant's name.</summary>
    public string shortMessage
    {
        get
        {
            var key = Type switch
            {
                RaportType.Raport => 823,
                RaportType.Characteristic => 598,
                RaportType.Blackmail => 824,
                _ => 0,
            };
            return string.Format(CultureInfo.CurrentCulture, LC.T(key), NpcName);
        }
    }
}
