/*
 * Checks that preferences survive abrupt ends, damaged files and failed writes. Each Sandbox.Run
 * over the same folder stands for one run of the program, so values reach the next run through the
 * disk alone. A directory placed at the ".tmp" or ".corrupt" path makes the write or the copy fail
 * on demand. Errors are announced with Sim.ExpectError before the step that causes them.
 */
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
            // JSON has no number for infinity, and the string below needs escaping, so both test
            // the file format.
            Preferences.SetFloat("volume", float.NegativeInfinity);
            Preferences.SetString("name", "\"Garett\"\n");
            // One frame is enough to write the changes; there is no Flush and no orderly end.
            Sim.Frames();
        });

        var restored = default((int, float, string, string));
        Sandbox.Run(folder, () =>
        {
            Sim.Start();
            restored = (Preferences.GetInt(
                "count"), Preferences.GetFloat("volume"), Preferences.GetString("name"), Preferences.GetString("count", "?"));
        });
        // "count" holds an int, so asking for it as a string gives the fallback "?".
        Assert.Equal((3, float.NegativeInfinity, "\"Garett\"\n", "?"), restored);
    }

    /// <summary>
    /// Entries are judged one by one. Lost are a wrong type, a number too big for an int, a value
    /// that is no object, an unknown kind and an entry with two kinds. A missing end or trailing
    /// text costs no complete entry, but the file still counts as damaged.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("[1]", "")]
    [InlineData("""{"a": {"int": 1}, "b": {"int": "x"}, "c": {"text": "y"}}""", "a c")]
    [InlineData("""{"a": {"int": 1}, "b": {"float": "x"}, "c": 3, "d": {"kind": 1}, "e": {"int": 1, "text": ""}}""", "a")]
    [InlineData("""{"a": {"int": 1}, "b": {"int": 99999999999}, "c": {"text": "y"}""", "a c")]
    [InlineData("""{"a": {"int": 1}, "b": {"te""", "a")]
    [InlineData("""{"a": {"int": 1}} {}""", "a")]
    [InlineData("""{"a": {"int": 1}, "\ud800": {"int": 2}, "c": {"text": "y"}}""", "a c")]
    public void DamageCostsTheEntriesItTouchesAndTheFileIsSetAside(string text, string kept)
    {
        using var folder = new TempFolder();
        var file = folder.PathOf(Preferences.FileName);
        File.WriteAllText(file, text);
        // Kept outside the sandbox, so the result can be compared after that run has ended.
        var found = new List<string>();
        Sandbox.Run(folder, () =>
        {
            Sim.Start();
            found.AddRange(new[] { "a", "b", "c", "d", "e" }.Where(Preferences.Has));
            Assert.True(Sim.Logged("[Preferences] The file was set aside"));
        });

        Assert.Equal(kept, string.Join(" ", found));
        Assert.Equal(text, File.ReadAllText(file + ".corrupt"));

        // What was kept is on disk again at once, so a kill now loses nothing more.
        Sandbox.Run(folder, () =>
        {
            Sim.Start();
            Assert.Equal(kept, string.Join(" ", new[] { "a", "b", "c", "d", "e" }.Where(Preferences.Has)));
            Assert.False(Sim.Logged("[Preferences] The file was set aside"));
        });
    }

    [Fact]
    public void AStartThatCannotWriteWhatItKeptLeavesTheDamagedFileToTheNext()
    {
        using var folder = new TempFolder();
        var file = folder.PathOf(Preferences.FileName);
        const string damaged = """{"a": {"int": 1}, "b": {"int": "x"}, "c": {"text": "y"}""";
        File.WriteAllText(file, damaged);

        // The disk refuses the write of the kept entries, as a full one would; a kill at that moment leaves the same files.
        Directory.CreateDirectory(file + ".tmp");
        Sandbox.Run(folder, () =>
        {
            // Expected before Sim.Start, because loading already tries to write the kept entries
            // back.
            Sim.ExpectError("[Preferences] Could not be written");
            Sim.Start();
            Assert.Equal("a c", string.Join(" ", new[] { "a", "b", "c" }.Where(Preferences.Has)));
        });
        Directory.Delete(file + ".tmp");
        // The damaged text is still in place as well as copied aside, so the next start can
        // recover "a" and "c" from it again.
        Assert.Equal(damaged, File.ReadAllText(file));
        Assert.Equal(damaged, File.ReadAllText(file + ".corrupt"));

        Sandbox.Run(folder, () =>
        {
            Sim.Start();
            Assert.Equal("a c", string.Join(" ", new[] { "a", "b", "c" }.Where(Preferences.Has)));
            Assert.True(Sim.Logged("[Preferences] The file was set aside"));
        });
        // The run before could write, so this one finds a sound file with both values and sets
        // nothing aside.
        Sandbox.Run(folder, () =>
        {
            Sim.Start();
            Assert.Equal((1, "y"), (Preferences.GetInt("a"), Preferences.GetString("c")));
            Assert.False(Sim.Logged("[Preferences] The file was set aside"));
        });
    }

    [Fact]
    public void ADamagedFileThatCannotBeCopiedAsideIsNeverWrittenOver()
    {
        using var folder = new TempFolder();
        var file = folder.PathOf(Preferences.FileName);
        const string damaged = """{"a": {"int": 1}, "b": {"int": "x"}}""";
        File.WriteAllText(file, damaged);
        // With a directory in its way, the damaged file can't be copied aside, and writing over it
        // would destroy the last copy.
        Directory.CreateDirectory(file + ".corrupt");
        Sandbox.Run(folder, () =>
        {
            Sim.ExpectError("[Preferences] Could not be written");
            Sim.Start();
            Preferences.SetInt("c", 3);
            Sim.Frames();
            Assert.Equal(damaged, File.ReadAllText(file));

            Directory.Delete(file + ".corrupt");
            // A new change prompts another attempt: now the copy succeeds first, and then the file
            // is written with "a" and the new "c".
            Preferences.SetInt("c", 4);
            Sim.Frames();
        });

        Assert.Equal(damaged, File.ReadAllText(file + ".corrupt"));
        Sandbox.Run(folder, () =>
        {
            Sim.Start();
            Assert.Equal((1, false, 4), (Preferences.GetInt("a"), Preferences.Has("b"), Preferences.GetInt("c")));
        });
    }

    [Fact]
    public void AFailedWriteIsReportedAndLeavesTheOldFile() => Sandbox.Run(() =>
    {
        Sim.Start();
        var file = DataFolder.PathOf(Preferences.FileName);
        Preferences.SetInt("a", 1);
        // Flush writes at once, giving a sound file to compare with.
        Preferences.Flush();
        var before = File.ReadAllText(file);

        // New content goes to the ".tmp" path first, so blocking that path fails the write before
        // the real file is touched.
        Directory.CreateDirectory(file + ".tmp");
        Sim.ExpectError("[Preferences] Could not be written");
        Preferences.SetInt("a", 2);
        Sim.Frames();
        Assert.Equal(before, File.ReadAllText(file));
    });
}
