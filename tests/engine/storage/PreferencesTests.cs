namespace Engine.Tests.Storage;

public class PreferencesTests
{
    [Fact]
    public void ValuesSurviveAKillAndKeepTheirKind()
    {
        using var folder = new TempFolder();
        Sandbox.Run(folder, () =>
        {
            Sim.Start();
            Preferences.SetInt("count", 3);
            Preferences.SetFloat("volume", float.NegativeInfinity);
            Preferences.SetString("name", "\"Garett\"\n");
            Sim.Frames();
        });

        var restored = default((int, float, string, string));
        Sandbox.Run(folder, () =>
        {
            Sim.Start();
            restored = (Preferences.GetInt(
                "count"), Preferences.GetFloat("volume"), Preferences.GetString("name"), Preferences.GetString("count", "?"));
        });
        Assert.Equal((3, float.NegativeInfinity, "\"Garett\"\n", "?"), restored);
    }

    [Theory]
    [InlineData("")]
    [InlineData("[1]")]
    [InlineData("""{"a": {"int": 1}, "b": {"int": "x"}}""")]
    [InlineData("""{"a": {"int": 1}, "b": {"te""")]
    public void ACorruptFileIsSetAside(string text) => Sandbox.Run(() =>
    {
        var file = Path.Combine(Sim.Folder, Preferences.FileName);
        File.WriteAllText(file, text);
        Sim.Start();
        Assert.False(Preferences.Has("a"));
        Assert.Equal(text, File.ReadAllText(file + ".corrupt"));
    });

    [Fact]
    public void AFailedWriteIsReportedAndLeavesTheOldFile() => Sandbox.Run(() =>
    {
        Sim.Start();
        var file = DataFolder.PathOf(Preferences.FileName);
        Preferences.SetInt("a", 1);
        Preferences.Flush();
        var before = File.ReadAllText(file);

        Directory.CreateDirectory(file + ".tmp");
        Sim.ExpectError("[Preferences] Could not be written");
        Preferences.SetInt("a", 2);
        Sim.Frames();
        Assert.Equal(before, File.ReadAllText(file));
    });
}
