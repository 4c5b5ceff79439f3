/*
 * Checks the user settings: their exact text on disk, their defaults, and what survives a damaged
 * file or a failed write. Values are set through typed properties or SetValue, go to FilePath on
 * Save and come back on Load, often in a second SaveGame over the same folder. A setting is stored
 * with its type, so a damaged or wrongly typed one can fall back to its default without taking the
 * others along.
 */
using System.Text;
using Tarnwick.Engine.Input;
using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Core.Settings;
using Xunit;

namespace Tarnwick.Game.Tests.Saving;

public sealed class SettingsTests
{
    [Fact]
    public void Every_setting_is_written_in_the_order_first_set_and_read_back_by_another_run()
    {
        using var game = new SaveGame();
        var settings = game.System.UserSettings;
        settings.MusicVolume = -10;
        settings.SoundVolume = 2.5f;
        settings.EnvironmentVolume = 1.25f;
        settings.Localization = 3;
        // An enum is stored under the key that the SystemLocalization property reads as a number.
        // Weeping is the third member of Mood, so the property gives 2 after loading.
        settings.SetValue(UserSettingKeys.SystemLocalization, Mood.Weeping);
        settings.SetKeys(new Dictionary<CameraKey, Key> { [CameraKey.Left] = Key.A, [CameraKey.Zoom] = Key.KeypadPlus });
        settings.Quality = 0;
        settings.VSync = true;
        settings.Resolution = "1280x720";
        settings.CloudSaveUid = "0f8fad5b-d9cb-469f-a165-70867728950e";
        settings.GloamRestStarted = true;
        // Setting a value again keeps its first place: music_volume still leads the file, now with
        // -12.
        settings.MusicVolume = -12;
        Assert.True(settings.Save());

        // Plain values are wrapped in "$content" and "$type", while the dictionary carries "$type"
        // among its own entries. Enum values and keys are written by name, so renaming a member
        // would change what old files mean.
        Assert.Equal(
            "{\"music_volume\":{\"$content\":-12.0,\"$type\":\"System.Single\"},\"sound_volume\":{\"$content\":2.5,\"$type\":\"System.Single\"}," +
            "\"environment_volume\":{\"$content\":1.25,\"$type\":\"System.Single\"},\"localization\":{\"$content\":3,\"$type\":\"System.Int32\"}," +
            "\"system_localization\":{\"$content\":\"Weeping\",\"$type\":\"Mood\"}," +
            "\"keys\":{\"Left\":\"A\",\"Zoom\":\"KeypadPlus\",\"$type\":\"System.Collections.Generic.Dictionary`2[[CameraKey],[Key]]\"}," +
            "\"quality\":{\"$content\":0,\"$type\":\"System.Int32\"},\"vsync\":{\"$content\":true,\"$type\":\"System.Boolean\"}," +
            "\"resolution\":{\"$content\":\"1280x720\",\"$type\":\"System.String\"}," +
            "\"cloud_save_uid\":{\"$content\":\"0f8fad5b-d9cb-469f-a165-70867728950e\",\"$type\":\"System.String\"}," +
            "\"gloam_rest_started\":{\"$content\":true,\"$type\":\"System.Boolean\"}}",
            File.ReadAllText(settings.FilePath));

        using var next = new SaveGame(game.Folder);
        var read = next.System.UserSettings;
        Assert.True(read.Load());
        Assert.Equal(
            (-12f, 2.5f, 1.25f, 3, 2, 0, true, "1280x720", (1280, 720), "0f8fad5b-d9cb-469f-a165-70867728950e", true),
            (read.MusicVolume, read.SoundVolume, read.EnvironmentVolume, read.Localization, read.SystemLocalization, read.Quality, read.VSync,
                read.Resolution, read.ResolutionSize, read.CloudSaveUid, read.GloamRestStarted));
        // The fallback is Calm, so getting Weeping shows that the stored value was found and read
        // as the enum.
        Assert.Equal(Mood.Weeping, read.GetValue(UserSettingKeys.SystemLocalization, Mood.Calm));
        Assert.Equal(new Dictionary<CameraKey, Key> { [CameraKey.Left] = Key.A, [CameraKey.Zoom] = Key.KeypadPlus }, read.GetKeys<CameraKey>());
        Assert.Equal(settings.Keys, read.Keys);
    }

    [Fact]
    public void Without_a_file_every_setting_reads_its_default()
    {
        using var game = new SaveGame();
        var settings = game.System.UserSettings;
        // A missing file counts as a successful load.
        Assert.True(settings.Load());
        Assert.Equal(
            (14f, 14f, 14f, -1, -1, -1, false, "0x0", (0, 0), (string?)null, false, 0),
            (settings.MusicVolume, settings.SoundVolume, settings.EnvironmentVolume, settings.Localization, settings.SystemLocalization,
                settings.Quality, settings.VSync, settings.Resolution, settings.ResolutionSize, settings.CloudSaveUid, settings.GloamRestStarted,
                settings.GetKeys<CameraKey>().Count));
        // Neither loading nor reading the defaults creates the file.
        Assert.False(File.Exists(settings.FilePath));
    }

    /// <summary>
    /// In the first six rows the file is a whole JSON object, so a bad entry costs only itself: a
    /// "$type" of System.Double gives 14 even though its number is fine, and a vsync of 1 reads as
    /// false while the volume stays -10. The last three are cut short, an array and empty, so
    /// nothing is taken from them; the cut one loses even its complete music_volume.
    /// </summary>
    [Theory]
    [InlineData("""{"music_volume":{"$content":-10.0,"$type":"System.Single"},"vsync":{"$content":true,"$type":"System.Boolean"}}""", -10f, true)]
    [InlineData("""{"music_volume":{"$content":"loud","$type":"System.Single"},"vsync":{"$content":true,"$type":"System.Boolean"}}""", 14f, true)]
    [InlineData("""{"music_volume":{"$content":-10.0,"$type":"System.Double"},"vsync":{"$content":true,"$type":"System.Boolean"}}""", 14f, true)]
    [InlineData("""{"music_volume":{"$content":"-10","$type":"System.String"},"vsync":{"$content":true,"$type":"System.Boolean"}}""", 14f, true)]
    [InlineData("""{"music_volume":-10.0,"vsync":{"$content":true,"$type":"System.Boolean"}}""", 14f, true)]
    [InlineData("""{"music_volume":{"$content":-10.0,"$type":"System.Single"},"vsync":{"$content":1,"$type":"System.Boolean"}}""", -10f, false)]
    [InlineData("""{"music_volume":{"$content":-10.0,"$type":"System.Single"},"vsync":""", 14f, false)]
    [InlineData("""[{"$content":-10.0,"$type":"System.Single"}]""", 14f, false)]
    [InlineData("", 14f, false)]
    public void A_malformed_setting_reads_as_absent_and_the_others_as_written(string file, float music, bool vsync)
    {
        using var game = new SaveGame();
        var settings = game.System.UserSettings;
        Directory.CreateDirectory(game.Folder);
        File.WriteAllText(settings.FilePath, file, new UTF8Encoding(false));

        settings.Load();
        // No row mentions the sound and environment volumes, so both must stay at their default of
        // 14.
        Assert.Equal((music, vsync, 14f, 14f), (settings.MusicVolume, settings.VSync, settings.SoundVolume, settings.EnvironmentVolume));
    }

    [Fact]
    public void Loading_keeps_the_settings_only_in_memory_and_replaces_those_in_the_file()
    {
        using var game = new SaveGame();
        var settings = game.System.UserSettings;
        settings.MusicVolume = -30;
        Assert.True(settings.Save());
        settings.MusicVolume = 0;
        // Set after the save, so the file has no such entry and loading must leave the 4 alone.
        // The volume is in the file, so its 0 gives way to -30.
        settings.SetValue(UserSettingKeys.SystemLocalization, 4);

        Assert.True(settings.Load());
        Assert.Equal((-30f, 4), (settings.MusicVolume, settings.SystemLocalization));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_settings_file_is_replaced_whole_or_not_at_all(int failingStep)
    {
        using var first = new SaveGame();
        first.System.UserSettings.MusicVolume = -30;
        Assert.True(first.System.UserSettings.Save());
        var written = File.ReadAllBytes(first.System.UserSettings.FilePath);

        // Each row lets a different file step fail. With Killed false the game goes on afterwards,
        // so the same settings object can try again.
        using var game = new SaveGame(first.Folder, new FaultyFiles { FailAt = failingStep, Killed = false });
        game.System.UserSettings.MusicVolume = 5;
        Assert.False(game.System.UserSettings.Save());
        // After the failure the old file must be there byte for byte, neither missing nor half
        // written.
        Assert.Equal(written, File.ReadAllBytes(first.System.UserSettings.FilePath));

        Assert.True(game.System.UserSettings.Save());
        Assert.True(first.System.UserSettings.Load());
        // The other game loads the file to show that the second attempt reached the disk.
        Assert.Equal(5f, first.System.UserSettings.MusicVolume);
    }

    [Fact]
    public void A_value_of_a_kind_the_file_cannot_hold_is_refused_when_set()
    {
        using var game = new SaveGame();
        // The refusal comes from SetValue and not from a later Save, so the caller that passed the
        // value gets the exception.
        Assert.Throws<SaveFormatException>(() => game.System.UserSettings.SetValue("when", DateTime.Now));
        // The refused value leaves no entry behind that a later save would stumble over.
        Assert.False(game.System.UserSettings.Contains("when"));
    }
}
