using Tarnwick.Game.Platform.Services;

namespace Tarnwick.Game.Tests.Platform.Services;

/// <summary>Store services that answer at once and remember what reached them.</summary>
internal sealed class FakeProfile : IProfileServices
{
    public bool IsSignedIn { get; set; }

    /// <summary>What a sign-in answers.</summary>
    public bool SignInSucceeds { get; set; } = true;

    /// <summary>Whether a report is taken; the earned list grows only when it is.</summary>
    public Func<string, bool> Accepts { get; set; } = _ => true;

    public int SignIns { get; private set; }

    public List<(string Id, double Progress)> Reports { get; } = new();

    public List<string> Earned { get; } = new();

    public void SignIn(Action<bool> done)
    {
        SignIns++;
        IsSignedIn = SignInSucceeds;
        done(SignInSucceeds);
    }

    public void ReportProgress(string storeId, double progress, Action<bool> done)
    {
        Reports.Add((storeId, progress));
        var taken = Accepts(storeId);
        if (taken)
        {
            Earned.Add(storeId);
        }

        done(taken);
    }

    public bool IsEarned(string storeId) => Earned.Contains(storeId);
}
