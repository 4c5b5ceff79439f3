/*
 * Tests the local achievement profile through the file it keeps in its folder. Tests write that
 * file or let one profile write it, then open a profile on the same folder to see what survives.
 * Reports need a sign-in first, while IsEarned answers without one. The Report helper turns the
 * callback into a return value, and LogTo lets a test count warnings.
 */
using Tarnwick.Desktop.Platform;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Desktop.Tests.Platform;

public sealed class LocalProfileTests
{
    [Fact]
    public void Earned_achievements_outlast_the_profile_and_only_full_reports_of_known_ids_while_signed_in_count()
    {
        var folder = TemporaryFolders.Create("profile");
        var first = new LocalProfile(folder, "Hedda", new Log());
        // Refused because nobody has signed in yet; the same report is taken further down, after
        // SignIn.
        Assert.False(Report(first, "trophy_1", 100));

        first.SignIn(signedIn => Assert.True(signedIn));
        Assert.True(Report(first, "trophy_3", 100));
        Assert.True(Report(first, "trophy_1", 100));
        // Half progress is answered with true but earns nothing: the answer says that the report
        // was taken, not that the achievement was unlocked.
        Assert.True(Report(first, "trophy_2", 50));
        Assert.False(Report(first, "invalid game id [trophy_99]", 100));
        // Reporting an earned id again is accepted and must not add it to the file twice.
        Assert.True(Report(first, "trophy_1", 100));

        var second = new LocalProfile(folder, "Hedda", new Log());
        Assert.True(second.IsEarned("trophy_1"));
        Assert.True(second.IsEarned("trophy_3"));
        Assert.False(second.IsEarned("trophy_2"));
        // trophy_3 was earned first but stands second, so the file does not follow the order of
        // earning.
        Assert.Equal("{\"earned\":[\"trophy_1\",\"trophy_3\"]}", File.ReadAllText(Path.Combine(folder, LocalProfile.FileName)));
        Assert.False(File.Exists(Path.Combine(folder, LocalProfile.FileName + ".tmp")));
    }

    /// <summary>
    /// The cases are text that is no JSON, a root that is not an object, a list given as a single
    /// text, and JSON cut off before its end.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("[\"trophy_1\"]")]
    [InlineData("{\"earned\":\"trophy_1\"}")]
    [InlineData("{\"earned\":[\"trophy_1\"")]
    public void A_damaged_file_leaves_none_earned_and_is_set_aside_at_the_next_unlock(string damaged)
    {
        var folder = TemporaryFolders.Create("profile");
        var path = Path.Combine(folder, LocalProfile.FileName);
        File.WriteAllText(path, damaged);
        var log = new LogRecorder();
        var profile = new LocalProfile(folder, "Hedda", LogTo(log));

        Assert.False(profile.IsEarned("trophy_1"));
        Assert.Single(log.Messages(LogLevel.Warning));
        profile.SignIn(_ => { });
        Assert.True(Report(profile, "trophy_2", 100));

        // The unlock writes a new file in the old one's place, so the damaged text must have been
        // moved aside unchanged before that.
        Assert.Equal(damaged, File.ReadAllText(path + ".damaged"));
        Assert.True(new LocalProfile(folder, "Hedda", new Log()).IsEarned("trophy_2"));
    }

    [Fact]
    public void Ids_this_build_does_not_know_are_dropped_from_the_file()
    {
        var folder = TemporaryFolders.Create("profile");
        // One good id among a path, a number and an id outside the known range: the bad entries
        // are dropped one by one, without losing trophy_7.
        File.WriteAllText(Path.Combine(folder, LocalProfile.FileName), "{\"earned\":[\"trophy_7\",\"../secret\",42,\"trophy_61\"]}");
        var profile = new LocalProfile(folder, "Hedda", new Log());

        Assert.True(profile.IsEarned("trophy_7"));
        Assert.False(profile.IsEarned("../secret"));
        Assert.False(profile.IsEarned("trophy_61"));
    }

    [Fact]
    public void A_report_that_cannot_be_written_is_refused_and_not_held_as_earned()
    {
        var folder = TemporaryFolders.Create("profile");

        // A folder in the file's place makes every write fail.
        Directory.CreateDirectory(Path.Combine(folder, LocalProfile.FileName + ".tmp"));
        var log = new LogRecorder();
        var profile = new LocalProfile(folder, "Hedda", LogTo(log));
        profile.SignIn(_ => { });

        // Memory and file have to agree: if the id were held as earned after a failed write, it
        // would look unlocked now and be gone at the next start.
        Assert.False(Report(profile, "trophy_1", 100));
        Assert.False(profile.IsEarned("trophy_1"));
        Assert.Single(log.Messages(LogLevel.Warning));
    }

    /// <summary>
    /// Needs the profile to call back before ReportProgress returns. The nullable answer tells a
    /// refusal (false) from no answer at all (null), which throws.
    /// </summary>
    private static bool Report(LocalProfile profile, string id, double progress)
    {
        bool? answer = null;
        profile.ReportProgress(id, progress, taken => answer = taken);
        return answer ?? throw new InvalidOperationException("the profile did not answer at once");
    }

    private static Log LogTo(LogRecorder recorder)
    {
        var log = new Log();
        log.AddSink(recorder);
        return log;
    }
}
