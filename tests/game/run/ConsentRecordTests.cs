using System.Text.Json;
using Platform.Records;

namespace Velmora.Tests.Run;

public sealed class ConsentRecordTests
{
    /// <summary>
    /// The player refused every service. Then the platform's record of it is damaged after its last decision, or cannot be read for
    /// a launch: the decisions it still holds stand, and the damaged file is kept aside; a record that could not be read is not
    /// written over by the answer to the question asked again, so that the next launch finds the refusal.
    /// </summary>
    [Theory]
    [InlineData("a byte after its decisions")]
    [InlineData("unreadable for a launch")]
    public void ADamagedConsentRecordKeepsTheDecisionsItStillHolds(string damage)
    {
        using var folder = new TempFolder();
        Sandbox.Run(folder, () =>
        {
            Game.Start();
            Runtime.Quit();
        });

        var record = folder.PathOf(Path.Combine(ServiceFiles.FolderName, "consent.json"));
        var decisions = JsonSerializer.Deserialize<Dictionary<string, bool>>(File.ReadAllText(record))!;
        var refused = JsonSerializer.SerializeToUtf8Bytes(decisions.ToDictionary(pair => pair.Key, _ => false));
        var isLocked = damage == "unreadable for a launch";
        File.WriteAllBytes(record, isLocked ? refused : [.. refused, (byte)'x']);
        Sandbox.Run(folder, () =>
        {
            using var reading = isLocked ? new FileStream(record, FileMode.Open, FileAccess.Read, FileShare.None) : null;
            Game.Resume();
            Assert.Equal(!isLocked, File.Exists(record + ".corrupt"));
            Assert.Equal(isLocked, UserConsentHandler.IsGDPRAccepted());
        });
        Sandbox.Run(folder, () =>
        {
            Game.Resume();
            Assert.False(UserConsentHandler.IsGDPRAccepted());
            Assert.Equal(refused, File.ReadAllBytes(record));
        });
    }
}
