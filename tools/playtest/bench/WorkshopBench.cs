namespace Playtest;

/// <summary>Works the workshop by touch with 300 items, and times the longest frame that each deed causes.</summary>
internal static class WorkshopBench
{
    /// <summary>A press whose answer misses no more than one picture at 60 a second goes unnoticed.</summary>
    private const double MostPressMilliseconds = 2000d / 60;

    /// <summary>Motion must miss none.</summary>
    private const double MostScrollMilliseconds = 1000d / 60;

    /// <summary>A first use also makes tiles and compiles code. A tenth of a second still feels immediate.</summary>
    private const double MostFirstUseMilliseconds = 100;

    /// <summary>With the first use an odd number, as every second press on a tile puts it back.</summary>
    private const int Repeats = 4;

    private const int FramesWatched = 5;
    private const int ScrollFrames = 120;
    private const float ScrollPixelsPerFrame = 60f;

    private static readonly string[] Tabs = ["MergeTab", "ScrapTab", "CraftTab", "LoadoutTab", "UpgradeTab"];

    private static List<ItemIconDisplay> Tiles => WorkshopScreen.Instance.ItemIconsView.ActiveIcons;

    public static bool Run()
    {
        Game.Start(Progress.LateGame);
        Samples.Of(ScrollFrames, Benchmarks.PlayAndCompose);
        var opening = Samples.Of(1, () =>
        {
            ScreenManager.OpenScreen(ScreenType.Workshop);
            Benchmarks.PlayAndCompose();
        });
        Game.Settle();
        Console.WriteLine($"workshop: {SaveDataController.Data.AllItems.Count} items; the longest frame of each deed");

        return Figure.AtMost("workshop, first opening", opening.Longest, MostFirstUseMilliseconds, "ms")
               & Judge("tab switch", () => Tabs.Max(Press))
               & Judge("sort", () => Press("Sort"))
               & Judge("pick", () => Press(Tiles.First(IsUpgradable).Owner))
               & Judge("upgrade", () => Press("Action"))
               & Figure.AtMost("workshop, scroll", Scroll().Longest, MostScrollMilliseconds, "ms");
    }

    private static bool IsUpgradable(ItemIconDisplay tile) =>
        MetaLoadoutController.GetItem(tile.ID).Level == 1 && HitTest.TryReach(tile.Owner, out _);

    private static bool Judge(string deed, Func<double> press) =>
        Figure.AtMost($"workshop, first {deed}", press(), MostFirstUseMilliseconds, "ms")
        & Figure.AtMost($"workshop, {deed}", Enumerable.Range(0, Repeats).Max(_ => press()), MostPressMilliseconds, "ms");

    private static double Press(string name) =>
        Press(Sight.Controls(name).FirstOrDefault()?.Owner ?? throw Sim.Failure($"No touch reaches '{name}'. {Sight.Describe()}"));

    private static double Press(SceneObject control)
    {
        // The harness's copy of the log and the search for the control are no part of the game, and must not cause its collections.
        HitTest.TryReach(control, out var point);
        Sim.ForgetLog();
        GC.Collect();
        Touches.Press(0, point);
        Benchmarks.PlayAndCompose();
        Touches.Release(0, point);
        return Samples.Of(FramesWatched, Benchmarks.PlayAndCompose).Longest;
    }

    private static Samples Scroll()
    {
        var (first, start) = (Tiles[0], Tiles[0].Position);
        HitTest.TryReach(first.Owner, out var point);
        Touches.Press(0, point);
        var frames =
            Samples.Of(ScrollFrames, Benchmarks.PlayAndCompose, () => Touches.Move(0, point += Vector2.UnitY * ScrollPixelsPerFrame));
        return first.Position != start ? frames : throw Sim.Failure("The grid did not scroll.");
    }
}
