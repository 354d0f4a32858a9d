/*
 * Exercises the small helpers around the engine: the priority queue, object and prefab pools,
 * short identifiers, right-to-left detection, file access and packaged module facts. Tests that
 * touch scenes, logged errors or files run inside Sandbox.Run and call CoreRig.PrepareIdle first;
 * the others use plain objects and need no set-up. Where an error is to be logged instead of
 * thrown, Sim.ExpectError announces it before the call that causes it.
 */
namespace Halvex.Tests;

public class UtilityTests
{
    /// <summary>
    /// All letters start at priority 1. Moving f to 0 puts it first and moving a to 2 puts it last,
    /// while setting c to the 1 it already has keeps its place between b and d.
    /// </summary>
    [Fact]
    public void EqualPrioritiesLeaveInTheOrderTheyCame()
    {
        var queue = new SimplePriorityQueue<char>();
        foreach (var letter in "abcdefg")
            queue.Enqueue(letter, 1);
        queue.UpdatePriority('f', 0);
        queue.UpdatePriority('a', queue.GetPriority('a') + 1);
        queue.UpdatePriority('c', 1);

        // Range takes the count once, before the first Dequeue, so the shrinking queue does not
        // cut the loop short.
        Assert.Equal("fbcdega", string.Concat(Enumerable.Range(0, queue.Count).Select(_ => queue.Dequeue())));
    }

    [Fact]
    public void APoolCountsWhatItDestroysAndWhatIsInUse()
    {
        var destroyed = 0;
        var pool = new ObjectPool<object>(destructor: _ => destroyed++) { MaximumInactiveElements = 1 };
        var (kept, surplus, late) = (pool.Get(), pool.Get(), pool.Get());

        pool.Release(kept);
        pool.Release(kept);
        pool.Release(surplus);
        // The second release of kept is ignored. With room for one idle element, surplus is
        // destroyed, leaving kept idle and late in use.
        Assert.Equal((2, 1, 1, 1), (pool.Count, pool.Active, pool.Inactive, destroyed));

        // Clear destroys the idle kept, raising the total to 2, but late is still out. Its later
        // release is accepted and the next Get hands it back.
        pool.Clear();
        pool.Release(late);
        Assert.Equal((0, 2), (pool.Active, destroyed));
        Assert.Same(late, pool.Get());
    }

    /// <summary>
    /// A limit of 0 means no limit, so both elements are kept and the last one returned comes out
    /// first. With a limit of 1 the second is destroyed. Either way the exception reaches the
    /// caller and nothing stays counted as active.
    /// </summary>
    [Theory]
    [InlineData(0u, 2, 0)]
    [InlineData(1u, 1, 1)]
    public void AResetThatFailsStillLeavesTheElementKeptOrDestroyed(uint limit, int inactive, int destroyed)
    {
        var gone = 0;
        Action<object> reset = _ => throw new InvalidOperationException("reset broke");
        var pool = new ObjectPool<object>(destructor: _ => gone++, resetter: reset) { MaximumInactiveElements = limit };
        var (first, second) = (pool.Get(), pool.Get());

        Assert.Throws<InvalidOperationException>(() => pool.Release(first));
        Assert.Throws<InvalidOperationException>(() => pool.Release(second));

        Assert.Equal((2 - destroyed, 0, inactive, destroyed), (pool.Count, pool.Active, pool.Inactive, gone));
        Assert.Same(limit == 0 ? second : first, pool.Get());
    }

    [Fact]
    public void APoolOfClonesSkipsOneDestroyedFromOutside() => Sandbox.Run(() =>
    {
        CoreRig.PrepareIdle();
        var created = 0;
        var template = Scene.Create("Template").Add<FrameHostComponent>();
        var pool = new PrefabObjectPool<FrameHostComponent>(template, Core.Scene, true, new(ObjectCreated: _ => created++));
        var first = pool.Get();
        pool.Release(first);
        first.Owner.DestroyNow();

        // This Get finds the idle clone dead and makes a second one, so created reaches 2 while
        // the pool counts only the live clone.
        Assert.Same(Core.Scene, pool.Get().Owner.Parent);
        Assert.Equal((2, 1), (created, pool.Count));
    });

    [Fact]
    public void AnElementThatSpawnsAnotherAsItIsReturnedDoesNotGetItselfBack() => Sandbox.Run(() =>
    {
        CoreRig.PrepareIdle();
        var template = Scene.Create("Effect");
        // Declared before it is built because the return callback captures the variable and calls
        // back into the pool.
        PrefabObjectPool pool = null!;
        SceneObject? spawned = null;
        pool = new PrefabObjectPool(template, Core.Scene, false, new(
            ObjectTaken: clone => clone.SetActive(true),
            ObjectReturned: clone =>
            {
                // Runs while the clone is still being returned. Were that clone already available,
                // Get would hand it out and the next line would switch it off in its new user's
                // hands. The ??= keeps later returns from spawning more.
                spawned ??= pool.Get();
                clone.SetActive(false);
            }));
        var first = pool.Get();

        pool.Release(first);

        Assert.NotSame(first, spawned);
        Assert.True(spawned!.IsActive);
        Assert.Equal((1, 1), (pool.Active, pool.Inactive));
        Assert.Same(first, pool.Get());
    });

    [Fact]
    public void APoolWithoutATemplateReportsItOnceThroughTheErrorSwitch() => Sandbox.Run(() =>
    {
        CoreRig.PrepareIdle();
        // With throwing turned off, failures are logged, so both constructors finish and their
        // errors can be counted.
        Exceptions.Initialize(Json.GetPropertyTreeFromJson("""{"throwExceptions":false}"""));
        Sim.ExpectError("Resource Load Exception. The resource under Nowhere/Pool can't be found!");
        Sim.ExpectError("PrefabObjectPool requires prefab that is not a null reference.");

        _ = new PrefabObjectPool<FrameHostComponent>("Nowhere/Pool", null, false);
        var loadErrors = Sim.Log.Count(entry => entry.IsFailure);
        // The cast picks the overload that takes a template instead of a path. The failed path
        // above logged only its load error, so this call adds the second.
        _ = new PrefabObjectPool<FrameHostComponent>((FrameHostComponent)null!, null, false);

        Assert.Equal((1, 2), (loadErrors, Sim.Log.Count(entry => entry.IsFailure)));
    });

    /// <summary>
    /// The digit after 9 is A and the last is z. A carry moves left, as 0z becomes 10, and when
    /// every digit is z the result grows by one place and restarts at zeros.
    /// </summary>
    [Theory]
    [InlineData("", "0")]
    [InlineData("0z", "10")]
    [InlineData("a9", "aA")]
    [InlineData("zz", "000")]
    public void IdentifiersCountInBase62(string previous, string next) => Assert.Equal(next, SimpleGuid.NextGuid(previous));

    [Fact]
    public void NewIdentifiersMadeInOneInstantDiffer() => Sandbox.Run(() =>
    {
        CoreRig.PrepareIdle();
        // ToList fixes the three values; a lazy sequence would generate new ones for each
        // assertion.
        var made = Enumerable.Range(0, 3).Select(_ => SimpleGuid.NewGuid(16)).ToList();

        Assert.Equal(3, made.Distinct().Count());
        Assert.All(made, guid => Assert.Matches("^[0-9A-Za-z]{16}$", guid));
    });

    /// <summary>
    /// The category decides, not whether the character is a letter: Hebrew and Arabic punctuation
    /// and the invisible U+200F count, while Arabic-Indic digits and a lone Hebrew vowel point do
    /// not. The last two rows are surrogate pairs, so they need both halves read together.
    /// </summary>
    [Theory]
    [InlineData("abc 123", false)]
    [InlineData("Hello \u0661\u0662", false)]
    [InlineData("\u05B0", false)]
    [InlineData("\u05BE", true)]
    [InlineData("why\u061F", true)]
    [InlineData("a\u061Bb", true)]
    [InlineData("\u05E9\u05DC\u05D5\u05DD", true)]
    [InlineData("\u200F", true)]
    [InlineData("\uD802\uDD00", true)]
    [InlineData("\uD83D\uDE00", false)]
    public void RightToLeftMeansTheBidirectionalCategoryWhateverTheKindOfCharacter(string text, bool isRightToLeft)
    {
        Assert.Equal(isRightToLeft, TextUtility.IsAnyCharacterRightToLeft(text));
        Assert.Equal(isRightToLeft, text.Select((_, position) => TextUtility.IsCharacterRAndAlCat(text, position)).Any(found => found));
    }

    [Fact]
    public void OnlyTheDisksRefusalsAreSwallowed() => Sandbox.Run(() =>
    {
        const TargetDirectory Data = TargetDirectory.PersistentDataPath;
        CoreRig.PrepareIdle();
        FileUtility.WriteTextFile("full/held", "text", Data);

        // The exclusive handle makes the read fail, which comes back as null. It closes with this
        // statement, so the final read of the same file succeeds.
        using (File.Open(DataFolder.PathOf("full/held"), FileMode.Open, FileAccess.ReadWrite, FileShare.None))
            Assert.Null(FileUtility.ReadTextFile("full/held", Data));
        Assert.Null(FileUtility.ReadTextFile("nowhere/held", Data));
        Assert.False(FileUtility.DeleteFile("nowhere/held", Data));

        // Refusing to delete a non-empty folder is not swallowed: the exception reaches the caller
        // and the file survives.
        Assert.Throws<IOException>(() => FileUtility.DeleteDirectory("full", Data, recursive: false));
        Assert.Equal("text", FileUtility.ReadTextFile("full/held", Data));
    });

    [Fact]
    public void FilesAreNeverMovedOntoOthersNorWrittenIntoThePackage() => Sandbox.Run(() =>
    {
        const TargetDirectory Data = TargetDirectory.PersistentDataPath;
        CoreRig.PrepareIdle();
        Sim.ExpectError("Cannot move file to the occupied path.");
        Sim.ExpectError("You can't write to Streaming assets in runtime!");
        FileUtility.WriteTextFile("a", "first", Data);
        FileUtility.WriteTextFile("StreamingAssets/b", "second", Data);
        // From here the file written as StreamingAssets/b in the data folder is also b in
        // StreamingAssets. It had to be created through the data folder, since writing to the
        // StreamingAssets target is refused.
        Content.Root = Sim.Folder;

        FileUtility.MoveFile("a", "StreamingAssets/b", Data);
        FileUtility.WriteTextFile("b", "third", TargetDirectory.StreamingAssets);

        Assert.Equal("first", FileUtility.ReadTextFile("a", Data));
        Assert.Equal("second", FileUtility.ReadTextFile("b", TargetDirectory.StreamingAssets));
    });

    [Fact]
    public void AModuleListThatCannotBeReadFailsOnceAndThenReadsAsEmpty() => Sandbox.Run(() =>
    {
        CoreRig.PrepareIdle();
        Content.Root = Sim.Folder;
        Directory.CreateDirectory(Path.Combine(Sim.Folder, "Core"));
        // A bare 5 is valid JSON but no module list. It must be in place before Modules is first
        // read, because only that read throws and later ones see an empty list.
        File.WriteAllText(Path.Combine(Sim.Folder, CoreModuleInfo.ResourceLoadPath + ".json"), "5");

        Assert.Throws<InvalidJsonFormatException>(() => CoreModuleInfo.Modules);
        Assert.Empty(CoreModuleInfo.Modules);
        Assert.False(CoreModuleInfo.HasKey("core"));
    });

    [Fact]
    public void ThePackagedBuildFactsCanBeRead() => Sandbox.Run(() =>
    {
        CoreRig.PrepareIdle();
        Assert.NotEmpty(CoreModuleInfo.Modules);
        // The lower-case version holds the whole text, and Version and Stream are its parts on
        // either side of the slash.
        Assert.All(CoreModuleInfo.ModulesSorted, module => Assert.Equal(module.version, $"{module.Version}/{module.Stream}"));
        Assert.Contains(Build.Platform.Current, Build.Platform.AllPlatforms);
        Assert.Equal(
            (true, false, DataFolder.Root),
            (Application.ApplicationIsPlaying, Application.IsBatchMode, Application.PersistentDataPath));
        Performance.BeginProfilerSample("facts");
        Performance.EndProfilerSample();
    });
}
