using System.Diagnostics;
using System.Text.Json;
using System.Text.RegularExpressions;
using Halvex.Config;

namespace Playtest;

/// <summary>
/// Damages the player's files as a disk would, and judges the next start by everything the player has and has decided: each damaged
/// file may cost what it held that can no longer be read, and nothing else, now and at the start after.
/// </summary>
internal static partial class MutationTest
{
    /// <summary>The hidden verb that runs one batch.</summary>
    public const string BatchVerb = "mutate-batch";

    /// <summary>A sandbox's code stays loaded for good, so the cases are spread over processes.</summary>
    private const int BatchSize = 6;

    private const int Kinds = 9;

    private const string SaveName = "SaveData.json";
    private const string TimersName = "TimersData.json";
    private const string VersionKey = "BundleVersion";
    private const string BodyKey = "PlayerBodyType";
    private const string SaveVersionKey = "AppVersion";
    private const string SaveLoadError = "Exception while loading save data";
    private const string VersionWipe = "the save is wiped";

    /// <summary>The permanent patch that the player's files hold, and the one the server sends at the next start.</summary>
    private const string StoredPatch = """{"activityConfig": {"activityStateKey": "patched"}}""";

    private const string LatestPatch = """{"fromServer": {"n": 2}}""";

    private static readonly string PreferencesName = Preferences.FileName;
    private static readonly string StoreName = Path.Combine("Services", "store.json");
    private static readonly string ConsentName = Path.Combine("Services", "consent.json");
    private static readonly string NotificationsName = Path.Combine("Services", "notifications.json");

    /// <summary>Stands for the server, so it is never damaged.</summary>
    private static readonly string RemoteValuesName = Path.Combine("Services", "remote-config.json");

    private static readonly string[] PatchNames = [ConfigTools.LastPatchFilename, ConfigTools.LastCounterPatchFilename];

    private static readonly TimeSpan East = TimeSpan.FromHours(9);
    private static readonly TimeSpan West = TimeSpan.FromHours(-5);

    public static bool Run(int count, int seed)
    {
        // The healthy files and what a start makes of them are the same for every batch.
        using var fixtureFolder = new TempFolder();
        Fixture.Make().Keep(fixtureFolder.Path);
        var failures = Enumerable.Range(seed, count).Chunk(BatchSize).AsParallel()
            .WithDegreeOfParallelism(Math.Max(1, Environment.ProcessorCount / 2))
            .Sum(batch =>
            {
                using var process = Process.Start(Self.StartInfo(BatchVerb, $"{batch[0]}", $"{batch.Length}", fixtureFolder.Path))!;
                Console.Write(process.StandardOutput.ReadToEnd());
                process.WaitForExit();
                return process.ExitCode;
            });
        Console.WriteLine($"mutations: {count}, {failures} failed");
        return failures == 0;
    }

    /// <returns>How many cases failed.</returns>
    public static int RunBatch(int firstSeed, int count, string fixtureFolder)
    {
        var fixture = Fixture.Read(fixtureFolder);
        var failures = Enumerable.Range(firstSeed, count).Count(seed => !Survives(fixture, seed));
        Console.WriteLine($"mutations {firstSeed} to {firstSeed + count - 1}: {failures} failed");
        return failures;
    }

    /// <summary>The player's files, and what a start on them leaves the player with, before the shop pays the pack and after.</summary>
    private sealed record Fixture(Dictionary<string, byte[]> Files, DateTimeOffset Now, string Expected, string UnpaidOwned)
    {
        /// <summary>
        /// A mid-game player with every setting changed, every consent refused, a female hero, a barrel, a recon and a patrol running,
        /// a permanent patch stored, and a pack confirmed in a launch killed before its save held it; the server has a newer patch.
        /// </summary>
        public static Fixture Make()
        {
            using var folder = new TempFolder();
            Sandbox.Run(folder, () =>
            {
                Game.Start(Progress.MidGame, save => save.PlayerBodyType = BodyType.Female);
                Preferences.SetInt(BodyKey, (int)BodyType.Female);
                UserSettingsManager.SetFloat(UserSettingType.MusicVolume, 0.1f);
                UserSettingsManager.SetFloat(UserSettingType.SFXVolume, 0.3f);
                foreach (var setting in PlayerState.Settings.Where(setting => setting.ToString().StartsWith("Is", StringComparison.Ordinal)))
                    UserSettingsManager.SetBool(setting, false);
                BreweryController.StartBrewing(1);
                ReconController.StartRecon(new LevelKey(0, 2, LevelDifficulty.Easy));
                Game.Open(ScreenType.Bar);
                ConfigTools.ApplyPatch(StoredPatch, permanent: true);
                Runtime.Quit();
            });

            // The player refused every service that asked for consent.
            var consent = folder.PathOf(ConsentName);
            var decisions = JsonSerializer.Deserialize<Dictionary<string, bool>>(File.ReadAllText(consent))!;
            File.WriteAllText(consent, JsonSerializer.Serialize(decisions.ToDictionary(pair => pair.Key, _ => false)));

            var saveObstacle = folder.PathOf(SaveName + ".tmp");
            Sandbox.Run(folder, () =>
            {
                Sim.TolerateError("");
                Game.Resume();
                Directory.CreateDirectory(saveObstacle);
                Game.Open(ScreenType.Shop);
                Finger.Drag(new Vector2(20, 300), new Vector2(20, 1700), seconds: 1.5f);
                Sim.Seconds(2f);
                Finger.Tap("GemPacks/Buy");
                Finger.DoubleTap("Confirm");
                Game.Settle();
            });
            Directory.Delete(saveObstacle);
            File.WriteAllText(
                folder.PathOf(RemoteValuesName), JsonSerializer.Serialize(new Dictionary<string, string> { ["CORE_CONFIG_DIFF"] = LatestPatch }));

            var files = Directory.GetFiles(folder.Path, "*", SearchOption.AllDirectories)
                .ToDictionary(file => Path.GetRelativePath(folder.Path, file), File.ReadAllBytes);
            var (state, unpaid) = Start(files, folder.Now, TimeSpan.Zero, []);
            // The healthy start must itself be right: the pack paid, the server's patch over the packaged file, each timer announced.
            var healthy = PlayerState.Parse(state);
            if (healthy[PlayerState.Owned] == PlayerState.Parse(unpaid)[PlayerState.Owned]
                || healthy[PlayerState.Configuration] != "activityConfig/activityStateKey=activity, fromServer/n=2"
                || healthy[PlayerState.Timers].Split(' ').Length != 3
                || healthy[PlayerState.Notifications] != PlayerState.EachTimerNotified)
                throw new InvalidOperationException($"The healthy start is no yardstick:\n{state}");
            return new Fixture(files, folder.Now, state, unpaid);
        }

        private const string FilesFolder = "files";
        private const string StateFile = "fixture.json";

        public void Keep(string folder)
        {
            foreach (var (name, bytes) in Files)
            {
                var path = Path.Combine(folder, FilesFolder, name);
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                File.WriteAllBytes(path, bytes);
            }

            File.WriteAllText(Path.Combine(folder, StateFile), JsonSerializer.Serialize((Now, Expected, UnpaidOwned), Tuples));
        }

        public static Fixture Read(string folder)
        {
            var files = Path.Combine(folder, FilesFolder);
            var (now, expected, unpaid) =
                JsonSerializer.Deserialize<(DateTimeOffset, string, string)>(File.ReadAllText(Path.Combine(folder, StateFile)), Tuples);
            return new Fixture(
                Directory.GetFiles(files, "*", SearchOption.AllDirectories).ToDictionary(file => Path.GetRelativePath(files, file), File.ReadAllBytes),
                now, expected, unpaid);
        }

        private static readonly JsonSerializerOptions Tuples = new() { IncludeFields = true };
    }

    /// <summary>One case: the files as the damage left them, what it did, and the zone that the start runs in.</summary>
    private sealed class Case(Fixture fixture, int seed)
    {
        public Dictionary<string, byte[]?> Files { get; } = fixture.Files.ToDictionary(pair => pair.Key, pair => (byte[]?)pair.Value);

        public List<string> Damage { get; } = [];

        public HashSet<string> Victims { get; } = [];

        public TimeSpan Zone { get; set; }

        public Random Chance { get; } = new(seed);

        public void Hurt(string name, (byte[]? Bytes, string What) damage)
        {
            Files[name] = damage.Bytes;
            Victims.Add(name);
            Damage.Add($"{name}: {damage.What}");
        }

        public byte[] Healthy(string name) => fixture.Files[name];
    }

    private static bool Survives(Fixture fixture, int seed)
    {
        Case damage = null!;
        if (!Scenario.Passes($"mutation {seed}'s plan", () => damage = Plan(fixture, seed)))
            return false;
        var isDiskFull = seed % 4 == 1;
        var name = $"mutation {seed} ({string.Join("; ", damage.Damage)}{(isDiskFull ? "; the disk full at the first start" : "")})";

        // A damaged patch may give the live tree a wrong value until the next start, and so may a wipe of the keys that name it;
        // what the damage spared must still be there at the start after, also when the first could not write it again.
        var isUnsettled = damage.Victims.Any(victim => PatchNames.Any(victim.StartsWith)) || IsWipe(damage);
        return Scenario.Passes(name, () =>
        {
            var obstacles = isDiskFull ? damage.Victims.Select(victim => victim + ".tmp").ToList() : [];
            var (state, _) = Start(damage.Files, fixture.Now, damage.Zone, obstacles, out var folder);
            using (folder)
            {
                if (!isDiskFull)
                    Judge(fixture, damage, state, folder, isSettled: !isUnsettled);
                if (isDiskFull || isUnsettled || damage.Victims.Contains(StoreName))
                    Judge(fixture, damage, Start(folder, damage.Zone, []).State, folder, isSettled: true);
            }
        });
    }

    /// <summary>The damage of one case: a class of damage by the seed, drawn at random within it.</summary>
    private static Case Plan(Fixture fixture, int seed)
    {
        var damage = new Case(fixture, seed);
        var chance = damage.Chance;
        var preferences = damage.Healthy(PreferencesName);
        var entries = Damage.Members(preferences).Where(member => !member.Path.Contains('/')).ToList();
        switch (seed % Kinds)
        {
            case 0:
                var cut = Pick(entries, chance);
                damage.Hurt(PreferencesName, (preferences[..cut.NameStart], $"cut before {cut.Path}"));
                break;
            case 1:
                // Any entry may change its kind, each on its own.
                damage.Hurt(PreferencesName, Each(preferences, entries, chance, Damage.OtherKind));
                break;
            case 2:
                var version = entries.Single(entry => entry.Path == VersionKey);
                var text = Damage.Members(preferences).Single(member => member.Path == $"{VersionKey}/text");
                damage.Hurt(PreferencesName, Damage.LikeItsKind(preferences, text, chance) ?? (Damage.Without(preferences, version), "version missing"));
                if (IsOlderVersion(damage.Files[PreferencesName]) && chance.Next(2) == 0)
                    WrittenByTheVersionNamed(damage);
                break;
            case 3:
                damage.Hurt(PreferencesName, Each(preferences, entries, chance, (bytes, entry, _) => (Damage.Without(bytes, entry), $"{entry.Path} missing")));
                break;
            case 4:
                HurtANotification(damage);
                break;
            case 5:
                if (chance.Next(2) == 0)
                    PutPatchBesideItsPlace(damage);
                var patchFile = Pick(damage.Files.Keys.Where(file => PatchNames.Any(file.StartsWith)).ToList(), chance);
                damage.Hurt(patchFile, chance.Next(5) switch
                {
                    0 => (null, "deleted"),
                    1 => ([], "emptied"),
                    2 => (new byte[damage.Healthy(patchFile.Replace(".next", "")).Length], "zeroed"),
                    _ => Damage.Raw(damage.Files[patchFile]!, chance),
                });
                break;
            case 6:
                damage.Hurt(StoreName, Damage.Raw(damage.Healthy(StoreName), chance));
                break;
            case 7:
                var victims = Damageable(damage);
                var victim = victims[seed / Kinds % victims.Count];
                damage.Hurt(victim, Damage.Raw(damage.Healthy(victim), chance));
                break;
            default:
                var file = Pick(Damageable(damage).Where(file => Damage.Members(damage.Healthy(file)).Count > 0).ToList(), chance);
                var member = Pick(Damage.Members(damage.Healthy(file)), chance);
                damage.Hurt(file, Damage.LikeItsKind(damage.Healthy(file), member, chance) ?? Damage.OfMember(damage.Healthy(file), member, chance));
                break;
        }

        // Sometimes a second file is damaged as well.
        if (seed % 3 == 0 && Damageable(damage).Where(file => !damage.Victims.Contains(file)).ToList() is { Count: > 0 } others)
        {
            var second = Pick(others, chance);
            damage.Hurt(second, Damage.Raw(damage.Files[second]!, chance));
        }

        return damage;
    }

    /// <summary>Each entry, with one chance in two, takes the damage.</summary>
    private static (byte[] Bytes, string What) Each(
        byte[] bytes, List<Damage.Member> entries, Random chance, Func<byte[], Damage.Member, Random, (byte[] Bytes, string What)> hurt)
    {
        var what = new List<string>();

        // From the last entry back, so that the places of the ones before stay where they were.
        foreach (var entry in entries.AsEnumerable().Reverse().Where(_ => chance.Next(2) == 0).ToList())
        {
            (bytes, var said) = hurt(bytes, entry, chance);
            what.Add(said);
        }

        return what.Count == 0 ? Each(bytes, entries, chance, hurt) : (bytes, string.Join(", ", what));
    }

    /// <summary>
    /// An entry written before notifications kept their moment, or one whose moment was damaged: without it, and its local time at an
    /// edge of the calendar or missing, read in a zone where that time is no moment.
    /// </summary>
    private static void HurtANotification(Case damage)
    {
        var bytes = damage.Healthy(NotificationsName);
        var members = Damage.Members(bytes);
        var entry = Pick(members.Where(member => EntryMoment().IsMatch(member.Path)).ToList(), damage.Chance).Path[..^"/FireAt".Length];
        var edge = damage.Chance.Next(3);
        damage.Zone = edge == 2 ? West : East;

        // Every moment the entry holds goes, and each member is changed from the last back, so that the places of the ones before
        // stay where they were.
        foreach (var member in members.Where(member => member.Path.StartsWith(entry + "/", StringComparison.Ordinal)).Reverse())
        {
            if (member.Path.EndsWith("/FireAt", StringComparison.Ordinal) || (member.Path.EndsWith("/FireTime", StringComparison.Ordinal) && edge == 0))
                bytes = Damage.Without(bytes, member);
            else if (member.Path.EndsWith("/FireTime", StringComparison.Ordinal))
                bytes = Damage.Replace(bytes, member, $"\"{(edge == 1 ? Damage.CalendarStart : Damage.CalendarEnd)}\"");
        }

        var time = edge == 0 ? "missing" : edge == 1 ? Damage.CalendarStart : Damage.CalendarEnd;
        damage.Hurt(NotificationsName, (bytes, $"{entry} without its moment, its local time {time}, read in UTC{damage.Zone.TotalHours:+0;-0}"));
    }

    /// <summary>A real update: the save too was written by the older version that the preferences name.</summary>
    private static void WrittenByTheVersionNamed(Case damage)
    {
        var named = JsonDocument.Parse(Damage.TopLevel(damage.Files[PreferencesName]!)[VersionKey]).RootElement.GetProperty("text").GetString();
        var save = damage.Files[SaveName]!;
        damage.Files[SaveName] = Damage.Replace(save, Damage.Members(save).Single(member => member.Path == SaveVersionKey), $"\"{named}\"");
        damage.Damage.Add($"the save written by {named}");
    }

    /// <summary>Whether the preferences name an older version than the one that wrote the save: an update, which wipes it.</summary>
    private static bool IsWipe(Case damage) =>
        IsOlderVersion(damage.Files[PreferencesName])
        && Damage.TopLevel(damage.Files[SaveName] ?? []).GetValueOrDefault(SaveVersionKey) != JsonSerializer.Serialize(GameApp.Version);

    /// <summary>The pair as a kill leaves it after its keys reached the disk and before it was put in place.</summary>
    private static void PutPatchBesideItsPlace(Case damage)
    {
        foreach (var name in PatchNames)
        {
            damage.Files[name + ".next"] = damage.Files[name];
            damage.Files.Remove(name);
        }

        damage.Damage.Add("the patch pair left beside its place");
    }

    private static List<string> Damageable(Case damage) =>
        [.. damage.Files.Keys.Where(file => file != RemoteValuesName && damage.Files[file] is not null).Order(StringComparer.Ordinal)];

    /// <summary>Checks each aspect of what the player has and has decided that the damage could not cost.</summary>
    private static void Judge(Fixture fixture, Case damage, string state, TempFolder folder, bool isSettled)
    {
        var (found, expected) = (PlayerState.Parse(state), PlayerState.Parse(fixture.Expected));
        var hurt = damage.Victims.Contains;
        var held = hurt(PreferencesName)
            ? Damage.Held(damage.Healthy(PreferencesName), damage.Files[PreferencesName])
            : [.. Damage.TopLevel(damage.Healthy(PreferencesName)).Keys];
        var isWipe = IsWipe(damage);
        var corruptSave = folder.PathOf(SaveName + ".corrupt");
        if (isWipe && !(File.Exists(corruptSave) && File.ReadAllBytes(corruptSave).SequenceEqual(damage.Files[SaveName]!)))
            throw Sim.Failure($"An older version wiped the save, and {SaveName}.corrupt does not hold it.");
        if (!isWipe && File.Exists(corruptSave) && !hurt(SaveName))
            throw Sim.Failure("An intact save was set aside.");

        var isSaveLost = hurt(SaveName) || isWipe;
        if (hurt(StoreName) && !Damage.TopLevel(damage.Files[StoreName] ?? []).Values.Intersect(Damage.TopLevel(damage.Healthy(StoreName)).Values).Any())
            expected[PlayerState.Owned] = PlayerState.Parse(fixture.UnpaidOwned)[PlayerState.Owned];
        var spared = new List<string> { PlayerState.Notifications };
        if (isSettled)
            spared.Add(PlayerState.Configuration);
        if (!isSaveLost)
            spared.Add(PlayerState.Owned);
        if (!isSaveLost && !hurt(TimersName))
            spared.Add(PlayerState.Timers);
        if (!isWipe && (!hurt(SaveName) || held.Contains(BodyKey)))
            spared.Add(PlayerState.Body);
        // The game's answer follows the platform's decisions at every start: a decision lost is asked for again.
        if (!hurt(ConsentName) || Damage.Held(damage.Healthy(ConsentName), damage.Files[ConsentName]).Count == Damage.TopLevel(damage.Healthy(ConsentName)).Count)
            spared.Add(PlayerState.Consent);
        spared.AddRange(PlayerState.Settings.Where(setting => !isWipe && held.Contains(PlayerState.KeyOf(setting)))
            .Select(setting => PlayerState.SettingPrefix + setting));

        var lost = spared.Where(aspect => found[aspect] != expected[aspect]).Select(aspect => Difference(aspect, found[aspect], expected[aspect])).ToList();
        if (lost.Count > 0)
            throw Sim.Failure($"The damage cost what it did not touch:\n{string.Join("\n", lost)}");
    }

    /// <summary>The parts of an aspect that differ.</summary>
    private static string Difference(string aspect, string found, string expected)
    {
        var (foundParts, expectedParts) = (found.Split(" | "), expected.Split(" | "));
        var parts = foundParts.Length == expectedParts.Length
            ? foundParts.Zip(expectedParts).Where(pair => pair.First != pair.Second).ToList()
            : [(found, expected)];
        return string.Join("\n", parts.Select(pair => $"{aspect}:\n  found    {pair.First}\n  expected {pair.Second}"));
    }

    /// <summary>Whether the preferences name a version older than this one, which is an update, and wipes the save.</summary>
    private static bool IsOlderVersion(byte[]? preferences) =>
        Damage.TopLevel(preferences ?? []).GetValueOrDefault(VersionKey) is { } entry
        && JsonDocument.Parse(entry).RootElement is { ValueKind: JsonValueKind.Object } typed
        && typed.TryGetProperty("text", out var text) && text.ValueKind == JsonValueKind.String
        && Version.TryParse(text.GetString(), out var version) && version < Version.Parse(GameApp.Version);

    private static (string State, string UnpaidOwned) Start(
        Dictionary<string, byte[]> files, DateTimeOffset now, TimeSpan zone, List<string> obstacles)
    {
        var result = Start(files.ToDictionary(pair => pair.Key, pair => (byte[]?)pair.Value), now, zone, obstacles, out var folder);
        folder.Dispose();
        return result;
    }

    /// <summary>Lays the files in a new folder and starts the game on them.</summary>
    private static (string State, string UnpaidOwned) Start(
        Dictionary<string, byte[]?> files, DateTimeOffset now, TimeSpan zone, List<string> obstacles, out TempFolder folder)
    {
        folder = new TempFolder { Now = now, UtcOffset = zone };
        foreach (var (name, bytes) in files.Where(pair => pair.Value is not null))
        {
            Directory.CreateDirectory(Path.GetDirectoryName(folder.PathOf(name))!);
            File.WriteAllBytes(folder.PathOf(name), bytes!);
        }

        return Start(folder, zone, obstacles);
    }

    /// <summary>
    /// Starts the game, lets the server's patch arrive and the shop connect, and plays a level. A start on a disk that is full
    /// for some writes ends in a kill, and the way is cleared for the next.
    /// </summary>
    private static (string State, string UnpaidOwned) Start(TempFolder folder, TimeSpan zone, List<string> obstacles)
    {
        folder.UtcOffset = zone;
        foreach (var obstacle in obstacles)
            Directory.CreateDirectory(folder.PathOf(obstacle));
        var (state, unpaid) = ("", "");
        var wasSetAside = File.Exists(folder.PathOf(SaveName + ".corrupt"));
        Sandbox.Run(folder, () =>
        {
            // Reporting the damage is what the game should do.
            Sim.TolerateError("");
            Game.Resume();
            for (var waited = 0f; PlayerState.ConfigValue(PlayerState.PatchedKeys[1]) is null && waited < 5f; waited += 0.1f)
                Sim.Seconds(0.1f);
            if (!wasSetAside && File.Exists(DataFolder.PathOf(SaveName + ".corrupt")) && !Sim.Logged(SaveLoadError) && !Sim.Logged(VersionWipe))
                throw Sim.Failure("The save was set aside without a word.");
            if (!TutorialManager.IsTutorialCompleted)
            {
                Sim.Until(() => ScreenManager.CurrentScreenType != ScreenType.Loading);
                state = unpaid = PlayerState.Read();
                return;
            }

            Sim.Until(() => Sight.IsShown(ScreenType.Map) && HitTest.ReachableControls().Count > 0);
            unpaid = PlayerState.Read();
            Game.Open(ScreenType.Shop);
            Sim.Seconds(1f);
            state = PlayerState.Read();
            Game.StartLevel(0, 2);
        });
        foreach (var obstacle in obstacles)
            Directory.Delete(folder.PathOf(obstacle));
        return (state, unpaid);
    }

    private static T Pick<T>(IReadOnlyList<T> choices, Random chance) => choices[chance.Next(choices.Count)];

    [GeneratedRegex(@"^\[\d+\]/FireAt$")]
    private static partial Regex EntryMoment();
}
