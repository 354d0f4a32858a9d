using System.Text.Json;
using Velmora.Settings.User;
using static Velmora.Core.Countable.CountableItemType;

namespace Velmora.Tests.Run;

/// <summary>
/// A damaged preferences file is read entry by entry, set aside and written again with what it still held. A kill between the
/// two, or a disk that stays full through the start, must leave the next start all that the damage spared.
/// </summary>
public partial class KillTests
{
    private const string PreferencesWriteError = "[Preferences] Could not be written";

    [Theory]
    [InlineData("killed before the kept entries are written")]
    [InlineData("the disk full for the whole start")]
    public void DamagedPreferencesLoseNothingMoreToAKillOrAFullDiskBeforeTheirRewrite(string end)
    {
        using var folder = new TempFolder();
        var expected = "";
        Sandbox.Run(folder, () =>
        {
            Game.Start(Progress.MidGame, adjust: save => (save.Currencies[Soft], save.PlayerBodyType) = (3000, BodyType.Female));
            UserSettingsManager.SetFloat(UserSettingType.MusicVolume, 0.1f);
            UserSettingsManager.SetBool(UserSettingType.IsMusicEnabled, false);
            UserSettingsManager.SetBool(UserSettingType.IsVibrationEnabled, false);
            Game.Settle();
        });

        // Cut short after its last entry: every entry can still be read, and the file is damaged all the same.
        var file = folder.PathOf(Preferences.FileName);
        var text = File.ReadAllText(file);
        var entries = JsonDocument.Parse(text).RootElement.EnumerateObject()
            .Select(entry => (entry.Name, Kind: entry.Value.EnumerateObject().Single().Name)).ToList();
        Sandbox.Run(folder, () =>
        {
            Game.Resume();
            expected = PlayerState(entries);
        });
        File.WriteAllText(file, text.TrimEnd()[..^1]);

        var isKilled = end.StartsWith("killed", StringComparison.Ordinal);
        string[] obstacles = isKilled
            ? [file + ".tmp"]
            : [file + ".tmp", folder.PathOf(SaveName) + ".tmp", folder.PathOf(TimerHandler.FileName) + ".tmp"];
        foreach (var obstacle in obstacles)
            Directory.CreateDirectory(obstacle);

        using var atKill = new TempFolder { Now = folder.Now };
        var isCaught = false;
        Sandbox.Run(folder, () =>
        {
            Sim.TolerateError(PreferencesWriteError);
            Sim.TolerateError(SaveWriteError);
            Sim.TolerateError(TimersWriteError);
            EngineLog.Written += entry =>
            {
                if (isKilled && !isCaught && entry.Message.Contains(PreferencesWriteError))
                {
                    CopyFiles(folder.Path, atKill.Path);
                    isCaught = true;
                }
            };
            Game.Resume();
            Assert.True(Sim.Logged(PreferencesWriteError));
        });
        foreach (var obstacle in obstacles)
            Directory.Delete(obstacle);
        Assert.Equal(isKilled, isCaught);

        // Two starts: the first on what the kill or the full disk left, the next on what that one wrote.
        var restarted = isKilled ? atKill : folder;
        for (var start = 1; start <= 2; start++)
        {
            var found = "";
            Sandbox.Run(restarted, () =>
            {
                Game.Resume();
                found = PlayerState(entries);
            });
            Assert.True(found == expected, $"{end}, start {start}:\nfound    {found}\nexpected {expected}");
        }
    }

    /// <summary>What the player owns, what they see and wear, and each of the entries of the preferences as the game reads it.</summary>
    private static string PlayerState(IEnumerable<(string Key, string Kind)> entries)
    {
        var preferences = entries.Select(entry => entry.Kind switch
        {
            "int" when Preferences.GetInt(entry.Key, int.MinValue) is var number and not int.MinValue => $"{entry.Key}={number}",
            "float" when Preferences.GetFloat(entry.Key, float.NaN) is var number and not float.NaN => $"{entry.Key}={number}",
            "text" when Preferences.GetString(entry.Key, "\0") is var text and not "\0" => $"{entry.Key}={text}",
            _ => $"{entry.Key} lost",
        });
        return string.Join(
            " | ",
            string.Join(" ", preferences),
            $"{ScreenManager.CurrentScreenType} {MetaLoadoutController.BodyType} {UserSettingsManager.GetFloat(UserSettingType.MusicVolume)}",
            Goods());
    }
}
