/*
 * Drives ConfigTools.ApplyPatch against the live configuration tree and against the files and
 * preference keys that let a permanent patch outlive a restart. Several Sandbox.Run calls on one
 * TempFolder stand for successive starts of the program: the folder carries the state over, and
 * CoreRig.PrepareIdle loads it again. Storing a patch involves a counter-patch, the patch and the
 * keys, in that order, with the first two waiting under a .next name until the keys are written.
 * Tests break that sequence at a chosen point, then compare the tree with the packaged
 * configuration plus a single patch. The remaining tests cover which parts of a patch reach a live
 * node and when the node is told.
 */
using System.IO.Compression;
using Halvex.Assets.Config;

namespace Halvex.Tests;

public class PatchTests
{
    /// <summary>
    /// Slow and Brief set different CoreAssets fields, so a value of Slow that survives under Brief
    /// shows up at once. Both also give "extra", a section that the packaged file lacks, a
    /// different n.
    /// </summary>
    private const string Slow = """{"CoreAssets":{"timeout":5,"serverConfig":{"url":"http://a.invalid"}},"extra":{"n":1}}""";
    private const string Brief = """{"CoreAssets":{"temporaryResourcesRetention":1},"extra":{"n":2}}""";

    /// <summary>
    /// These two case names are not file names. The test maps both to a blocked preferences write
    /// and then carries on by hand to the later moment they describe.
    /// </summary>
    private const string KeysThenKill = "keys, then the kill";
    private const string CounterPatchInPlaceThenKill = "counter-patch in place, then the kill";

    /// <summary>
    /// Looked up at each use, so the node comes from the configuration of the run in progress and
    /// not from an earlier start.
    /// </summary>
    private static AssetsConfigNode Node => Core.Config.GetConfigNode<AssetsConfigNode>(AssetsConfigNode.DefaultConfigKey);

    [Fact]
    public void APatchChangesLiveNodesSurvivesARestartAndIsUndoneByTheNext()
    {
        using var folder = new TempFolder();
        Sandbox.Run(folder, () =>
        {
            CoreRig.PrepareIdle();
            var (node, updates) = (Node, 0);
            node.UpdatedExternally += () => updates++;
            ConfigTools.ApplyPatch(Slow, permanent: true);
            // Applying the same patch twice must notify once: updates stays at 1.
            ConfigTools.ApplyPatch(Slow, permanent: true);
            Assert.Equal((5, "http://a.invalid", 1), (node.timeout, node.serverConfig!.url, updates));
        });
        Sandbox.Run(folder, () =>
        {
            CoreRig.PrepareIdle();
            var node = Node;
            Assert.Equal(5, node.timeout);

            ConfigTools.ApplyPatch(Brief, permanent: true);
            // Brief names neither timeout nor url, so both must return to their packaged values,
            // in the node instance that was fetched before the patch.
            Assert.Equal((60_000, "", 1), (node.timeout, node.serverConfig!.url, node.temporaryResourcesRetention));

            // Both patches held a section that the packaged file lacks: the first one's values must not pass for local ones.
            ConfigTools.ApplyPatch("""{"CoreAssets":{"timeout":9}}""", permanent: false);
            // The last patch has no "extra", so n must be neither 1 nor 2. The property itself
            // stays in the tree and reads as null.
            Assert.Equal("null", Core.Config.GetProperty("extra")?.Value);
        });
        Sandbox.Run(folder, () =>
        {
            CoreRig.PrepareIdle();
            // The timeout of 9 was not permanent, so this start sees Brief alone: the packaged
            // timeout and a retention of 1.
            Assert.Equal((60_000, 1), (Node.timeout, Node.temporaryResourcesRetention));
        });
    }

    /// <summary>
    /// A second patch stored over the first, killed before each of its writes in turn (and after the last): a write that fails ends
    /// the save there, as a kill would, and the restart begins on the files as the writes before it left them.
    /// </summary>
    [Theory]
    [InlineData(ConfigTools.LastCounterPatchFilename + ".next")]
    [InlineData(ConfigTools.LastPatchFilename + ".next")]
    [InlineData(Preferences.FileName)]
    [InlineData("none")]
    [InlineData(KeysThenKill)]
    [InlineData(CounterPatchInPlaceThenKill)]
    public void AKillAfterAnyWriteOfAPatchLeavesTheNextStartWithThePatchItsKeysName(string failingWrite)
    {
        using var folder = new TempFolder();
        Sandbox.Run(folder, () =>
        {
            StoreSlowWhereWritesMayFail();
            var blocked = failingWrite is KeysThenKill or CounterPatchInPlaceThenKill ? Preferences.FileName : failingWrite;
            // A directory that occupies the .tmp path makes the write of that file fail, which
            // ends the save at this point.
            if (blocked != "none")
                Directory.CreateDirectory(DataFolder.PathOf(blocked + ".tmp"));
            ConfigTools.ApplyPatch(Brief, permanent: true);
            // For a plain file name, or "none", the run ends with the obstacle still in place.
            // Only the two special cases differ from the blocked name and go on to write the keys.
            if (blocked == failingWrite)
                return;

            // The keys reach the disk, and the kill comes before the pair beside them is put in place.
            Directory.Delete(DataFolder.PathOf(blocked + ".tmp"));
            Preferences.Flush();
        });
        // The obstacles are cleared between the runs, because the next start has to be able to
        // write.
        foreach (var tmp in Directory.GetDirectories(folder.Path, "*.tmp"))
            Directory.Delete(tmp);
        if (failingWrite == CounterPatchInPlaceThenKill)
        {
            // Does by hand the first of the two moves, so the start finds the new counter-patch in
            // place while its patch still waits under .next.
            var counterPatch = Path.Combine(folder.Path, ConfigTools.LastCounterPatchFilename);
            File.Move(counterPatch + ".next", counterPatch, overwrite: true);
        }

        Sandbox.Run(folder, () =>
        {
            CoreRig.PrepareIdle();
            // The id is the MD5 of the patch text. Either patch is accepted here, as long as the
            // tree agrees with the id that the keys hold; a mixture of the two is not.
            var named = Preferences.GetString(ConfigTools.LastPatchIdKey) == CryptographyUtility.MD5(Slow) ? Slow : Brief;
            AssertAppliedOverTheLocalConfiguration(named);

            // The server sends the second patch again at this start.
            ConfigTools.ApplyPatch(Brief, permanent: true);
            // Holds from both starting points: Slow must be replaced, and Brief, if already
            // applied, must not be disturbed by its repetition.
            AssertAppliedOverTheLocalConfiguration(Brief);
            Assert.Equal((60_000, ""), (Node.timeout, Node.serverConfig!.url));
        });
        Sandbox.Run(folder, () =>
        {
            // A third start proves that the repeated patch was also stored properly, not merely
            // applied to the live tree.
            CoreRig.PrepareIdle();
            AssertAppliedOverTheLocalConfiguration(Brief);
            Assert.Equal(CryptographyUtility.MD5(Brief), Preferences.GetString(ConfigTools.LastPatchIdKey));
        });
    }

    /// <summary>
    /// The keys could not reach the disk, so the second patch's pair waits beside the first; a third patch's counter-patch is written
    /// over the waiting one, and its patch fails. Once the keys reach the disk, the pair beside must still be the second patch's own.
    /// </summary>
    [Fact]
    public void APatchWhoseSaveFailsLeavesThePairWaitingBesideTheStoredOneWhole()
    {
        const string Third = """{"CoreAssets":{"timeout":7}}""";
        const string Fourth = """{"CoreAssets":{"timeout":8}}""";
        using var folder = new TempFolder();
        Sandbox.Run(folder, () =>
        {
            StoreSlowWhereWritesMayFail();
            var preferences = DataFolder.PathOf(Preferences.FileName + ".tmp");
            var patch = DataFolder.PathOf(ConfigTools.LastPatchFilename + ".next.tmp");
            // With the keys blocked, Brief's pair is written but has to wait beside Slow's.
            Directory.CreateDirectory(preferences);
            ConfigTools.ApplyPatch(Brief, permanent: true);
            // Third now fails one step earlier than Brief did: its counter-patch can be written,
            // its patch cannot.
            Directory.CreateDirectory(patch);
            ConfigTools.ApplyPatch(Third, permanent: true);
            Directory.Delete(preferences);
            Directory.Delete(patch);
            // The obstacles must go first, or this write would fail as well. The keys that reach
            // the disk are expected to name Brief, the last patch whose pair was written in full.
            Preferences.Flush();
        });
        Sandbox.Run(folder, () =>
        {
            CoreRig.PrepareIdle();
            AssertAppliedOverTheLocalConfiguration(Brief);
            // A further patch puts the counter-patch to use. Were it not Brief's own, Brief's
            // retention of 1 or its "extra" could remain beneath the timeout of 8.
            ConfigTools.ApplyPatch(Fourth, permanent: true);
            AssertAppliedOverTheLocalConfiguration(Fourth);
        });
    }

    /// <summary>
    /// A stored pair that cannot serve is dropped at the start, so that the server's latest patch lies over the packaged file alone,
    /// at once and at the start after. A counter-patch is the half that a later patch needs: one that cannot be read must not lock
    /// every later patch out and leave the old one applied at every start.
    /// </summary>
    [Theory]
    [InlineData("patch damaged")]
    [InlineData("another build")]
    [InlineData("counter-patch emptied")]
    [InlineData("counter-patch zeroed")]
    [InlineData("counter-patch deleted")]
    [InlineData("counter-patch cut")]
    [InlineData("waiting counter-patch emptied")]
    [InlineData("counter-patch deleted while running")]
    public void AStoredPairThatCannotServeIsDroppedAndTheNextPatchLiesOverThePackagedFile(string damage)
    {
        // Sets only the timeout, so a url or an "extra" left over from Slow would be seen in the
        // comparison.
        const string Latest = """{"CoreAssets":{"timeout":7}}""";
        using var folder = new TempFolder();
        Sandbox.Run(folder, () =>
        {
            StoreSlowWhereWritesMayFail();
            var counterPatch = DataFolder.PathOf(ConfigTools.LastCounterPatchFilename);
            if (damage == "waiting counter-patch emptied")
            {
                // The keys name the second pair on the disk, and the kill comes before it is put in place.
                var keys = DataFolder.PathOf(Preferences.FileName + ".tmp");
                Directory.CreateDirectory(keys);
                ConfigTools.ApplyPatch(Brief, permanent: true);
                Directory.Delete(keys);
                Preferences.Flush();
                // From here on the damage is aimed at the waiting file instead of the one in
                // place.
                counterPatch += ".next";
            }

            // Read before any damage is done, since two of the cases need the length of the intact
            // text. "counter-patch deleted while running" matches no case below: its pair stays
            // whole until the second run.
            var text = File.ReadAllText(counterPatch);
            switch (damage)
            {
                case "patch damaged":
                    File.WriteAllText(DataFolder.PathOf(ConfigTools.LastPatchFilename), "garbage");
                    break;
                case "another build":
                    // The hash no longer matches the packaged file, as if the patch had been
                    // stored over a different configuration.
                    Preferences.SetString(ConfigTools.PatchedConfigHashKey, "another");
                    Preferences.Flush();
                    break;
                case "counter-patch emptied" or "waiting counter-patch emptied":
                    File.WriteAllText(counterPatch, "");
                    break;
                case "counter-patch zeroed":
                    // Keeps the length and loses the content, so a check of the file size alone
                    // would not notice.
                    File.WriteAllBytes(counterPatch, new byte[text.Length]);
                    break;
                case "counter-patch deleted":
                    File.Delete(counterPatch);
                    break;
                case "counter-patch cut":
                    // Takes out the middle third: of 90 characters, those from 30 to 59 go. The
                    // text still begins and ends as it should, so looking at its two ends is not
                    // enough.
                    File.WriteAllText(counterPatch, text.Remove(text.Length / 3, text.Length / 3));
                    break;
            }
        });
        Sandbox.Run(folder, () =>
        {
            if (damage == "patch damaged")
                Sim.ExpectError("Invalid json format");
            CoreRig.PrepareIdle();
            if (damage == "counter-patch deleted while running")
            {
                // The pair was whole at this start, so Slow is in force. Its counter-patch then
                // vanishes from the disk, and Latest must still be able to take Slow back.
                AssertAppliedOverTheLocalConfiguration(Slow);
                File.Delete(DataFolder.PathOf(ConfigTools.LastCounterPatchFilename));
            }
            else
            {
                // The packaged timeout instead of Slow's 5 shows that the pair was not applied,
                // even where only its counter-patch was damaged.
                Assert.Equal(60_000, Node.timeout);
                // Both halves must go, waiting copies included; a half left behind could be paired
                // with a later patch.
                Assert.Empty(Directory.GetFiles(Sim.Folder, "last*"));
                Assert.Equal("", Preferences.GetString(ConfigTools.LastPatchIdKey));
            }

            ConfigTools.ApplyPatch(Latest, permanent: true);
            AssertAppliedOverTheLocalConfiguration(Latest);
        });
        Sandbox.Run(folder, () =>
        {
            CoreRig.PrepareIdle();
            AssertAppliedOverTheLocalConfiguration(Latest);
        });
    }

    [Fact]
    public void AFailedWriteLeavesWhatIsStoredAndStillPatchesTheLiveTree() => Sandbox.Run(() =>
    {
        StoreSlow();
        var counterFile = DataFolder.PathOf(ConfigTools.LastCounterPatchFilename);
        var counterPatch = File.ReadAllText(counterFile);
        // The counter-patch is written before the patch, so this obstacle strikes in the middle of
        // the save, with one new file already written.
        Directory.CreateDirectory(DataFolder.PathOf(ConfigTools.LastPatchFilename + ".next.tmp"));
        Sim.ExpectError("Could not save patch on the disk because of I/O Exception");

        ConfigTools.ApplyPatch(Brief, permanent: true);

        // The live tree takes the patch although it could not be stored.
        Assert.Equal(1, Node.temporaryResourcesRetention);
        // The stored counter-patch and id must both still be Slow's, since Slow is what the next
        // start will apply.
        Assert.Equal(counterPatch, File.ReadAllText(counterFile));
        Assert.Equal(CryptographyUtility.MD5(Slow), Preferences.GetString(ConfigTools.LastPatchIdKey));
    });

    [Fact]
    public void BadPatchesChangeNothing() => Sandbox.Run(() =>
    {
        CoreRig.PrepareIdle();
        Exceptions.Initialize(null);
        Sim.ExpectError("Invalid json format");
        ConfigTools.ApplyPatch(Slow, permanent: true);

        ConfigTools.ApplyPatch("""{"CoreAssets":{"timeout":1},:}""", permanent: true);
        // A key given twice refuses the whole patch; neither the first value nor the last one
        // wins.
        ConfigTools.ApplyPatch("""{"CoreAssets":{"timeout":1,"timeout":2}}""", permanent: true);

        // 5 is Slow's timeout, still in force. Slow does not set the retention, so 7 is the
        // packaged value.
        Assert.Equal((5, 7), (Node.timeout, Node.temporaryResourcesRetention));
    });

    [Fact]
    public void ASectionThatAPatchRemovedComesBackWholeWithItsLocalValues() => Sandbox.Run(() =>
    {
        CoreRig.PrepareIdle();
        // Taken before any patch, as the text to which the section must return.
        var local = Json.SerializeToString(Core.Config.GetPropertyTree("CoreAssets"));

        // Each patch first undoes the one before it. The second removes the section, and the empty
        // third adds nothing, so what remains is the result of the undoing.
        foreach (var patch in (string[])[Slow, """{"CoreAssets":null}""", "{}"])
            ConfigTools.ApplyPatch(patch, permanent: true);

        Assert.Equal(local, Json.SerializeToString(Core.Config.GetPropertyTree("CoreAssets")));
    });

    [Fact]
    public void APatchReachesNeitherIntoAStringNorIntoAnEvent() => Sandbox.Run(() =>
    {
        CoreRig.PrepareIdle();
        var (node, updates) = (Node, 0);
        node.UpdatedExternally += () => updates++;
        ConfigTools.ApplyPatch(Slow, permanent: false);
        // A string is an object with fields of its own. Writing its length would alter a value
        // that the runtime treats as immutable and may share.
        Sim.ExpectError("Could not find field `_stringLength`");
        // An event is backed by a field of the same name, so a null written there would drop the
        // subscribers.
        Sim.ExpectError("Could not find field `UpdatedExternally`");

        ConfigTools.ApplyPatch(
            """{"CoreAssets":{"serverConfig":{"url":{"_stringLength":4}},"UpdatedExternally":null}}""", permanent: false);

        // The count of 1 comes from Slow alone, as nothing in the second patch was applied. The
        // url also shows that a patch which is not permanent is not undone by the next one.
        Assert.Equal(("http://a.invalid", 1), (node.serverConfig!.url, updates));
    });

    [Fact]
    public void ListsGrowInPlaceButArraysDoNot() => Sandbox.Run(() =>
    {
        CoreRig.Prepare("""{"servicesFacade":{"initializeCoreAutomatically":false},"rows":{"list":[1],"array":[1],"map":{"a":1}}}""");
        var rows = Core.Config.GetConfigNode<Rows>("rows");
        Sim.ExpectError("Dynamic expansion of arrays");
        Sim.ExpectError("Could not find field `nope`");
        Sim.ExpectError("not a position below");

        // Position 3 in a list of one element fills the gap with defaults: [1,0,0,9]. The array
        // cannot grow, and its valid position 0 is refused along with position 3, so it stays [1].
        // The unknown field does not stop "map" from being merged.
        ConfigTools.ApplyPatch("""{"rows":{"list":{"3":9},"array":{"0":5,"3":9},"map":{"b":2},"nope":1}}""", permanent: false);
        // A huge position must be refused before the list grows, or a few characters of patch
        // would ask for two billion elements.
        ConfigTools.ApplyPatch("""{"rows":{"list":{"2000000000":9}}}""", permanent: false);

        Assert.Equal("""{"list":[1,0,0,9],"array":[1],"map":{"a":1,"b":2}}""", Json.SerializeToString(rows));
    });

    /// <summary>
    /// The last number is the count of notifications. A refused patch gives 0, even when the
    /// refusal happens inside the nested object; the last row is refused in part and still gives 1,
    /// because nested position 0 was applied.
    /// </summary>
    [Theory]
    [InlineData("""{"array":{"5":9}}""", "Dynamic expansion of arrays", "1 2 3", "1 2 3", 0)]
    [InlineData("""{"nested":{"array":{"5":9}},"nope":1}""", "Could not find field `nope`", "1 2 3", "1 2 3", 0)]
    [InlineData("""{"list":{"5":9}}""", null, "1 2 3 0 0 9", "1 2 3", 1)]
    [InlineData("""{"array":{"5":9},"nested":{"array":{"0":4}}}""", "Dynamic expansion of arrays", "1 2 3", "4 2 3", 1)]
    public void ANodeHearsOfAPatchOnlyWhenSomeOfItWasApplied(string patch, string? error, string list, string nested, int updates) =>
        Sandbox.Run(() =>
        {
            CoreRig.Prepare("""
                {"servicesFacade":{"initializeCoreAutomatically":false},
                "rows":{"list":[1,2,3],"array":[1,2,3],"nested":{"array":[1,2,3]}}}
                """);
            var (node, heard) = (Core.Config.GetConfigNode<HeardRows>("rows"), 0);
            node.UpdatedExternally += () => heard++;
            if (error is not null)
                Sim.ExpectError(error);
            // The second row names the unknown field as its expected error but also runs into the
            // array limit, so that message has to be allowed separately.
            Sim.TolerateError("Dynamic expansion of arrays");

            // With $$ a hole takes two braces, so the third closing brace belongs to the JSON. The
            // third row gives {"rows":{"list":{"5":9}}}.
            ConfigTools.ApplyPatch($$"""{"rows":{{patch}}}""", permanent: false);

            Assert.Equal(
                (list, "1 2 3", nested, updates),
                (string.Join(' ', node.list), string.Join(' ', node.array), string.Join(' ', node.nested.array), heard));
        });

    [Fact]
    public void TheCompressedCopyStandsInAndMatchesTheDigestOfTheBuild() => Sandbox.Run(() =>
    {
        Sim.Start();
        // Must be read before Content.Root moves, because the new root holds no uncompressed copy.
        var packaged = Content.TryReadBytes("Core/config")!;
        Content.Root = Sim.Folder;
        Directory.CreateDirectory(DataFolder.PathOf("Core"));
        // The block closes the stream before the loading starts; until then the end of the
        // compressed data may not have reached the file.
        using (var file =
            new GZipStream(File.Create(DataFolder.PathOf(ConfigTools.RelativeCompressedConfigPath)), CompressionMode.Compress))
            file.Write(packaged);

        Assert.True(ConfigTools.LoadConfig().ContainsKey("servicesFacade"));
        // Checked after the load, on content that came from the compressed copy: the digest has to
        // fit the unpacked bytes.
        Assert.True(ConfigTools.IsConfigFileUnchanged);
    });

    /// <summary>
    /// The node that can be listened to. A change inside its nested rows, which have no event of
    /// their own, is reported here.
    /// </summary>
    public sealed class HeardRows : JsonConfigNode
    {
        public List<int> list = [];
        public int[] array = [];
        public Rows nested = new();
    }

    public sealed class Rows
    {
        public List<int> list = [];
        public int[] array = [];
        public Dictionary<string, int> map = [];
    }

    /// <summary>Starts the framework idle with the first patch stored.</summary>
    private static void StoreSlow()
    {
        CoreRig.PrepareIdle();
        ConfigTools.ApplyPatch(Slow, permanent: true);
    }

    /// <summary>Stores the first patch, and lets pass the lines that the writes a test makes fail will log.</summary>
    private static void StoreSlowWhereWritesMayFail()
    {
        // Comes before the two tolerated errors, so they are not yet allowed while Slow itself is
        // being stored.
        StoreSlow();
        Sim.TolerateError("Could not save patch on the disk because of I/O Exception");
        Sim.TolerateError("[Preferences] Could not be written");
    }

    /// <summary>The sections that either patch touches read as the packaged configuration with this patch over it, and nothing else.</summary>
    private static void AssertAppliedOverTheLocalConfiguration(string patch)
    {
        // Built afresh from the packaged text at each call, so a remnant of an earlier patch in
        // the live tree cannot get into the expected side.
        var expected = Json.GetPropertyTreeFromJson(ConfigTools.LoadConfigText());
        expected.Update(Json.GetPropertyTreeFromJson(patch));
        foreach (var section in (string[])["CoreAssets", "extra"])
        {
            // Compares the written text of whole sections, which also catches an extra key or a
            // changed order of members.
            Assert.Equal(
                Json.SerializeToString(expected.GetPropertyTree(section)), Json.SerializeToString(Core.Config.GetPropertyTree(section)));
        }
    }
}
