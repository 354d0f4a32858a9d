using System.Diagnostics;
using Desktop;

namespace Playtest;

/// <summary>
/// Takes a late-game player through every menu and every world, in the real window of a process of its own, and reads the most memory
/// that process ever held. Under a software renderer that includes all textures. Needs a display.
/// </summary>
internal static class MemoryBench
{
    public const string TourVerb = "tour";

    private const double MostMegabytes = 400;
    private const float MenuSeconds = 1f;
    private const float FightSeconds = 7f;
    private const int Level = 3;
    private const int Wave = 5;

    private static readonly ScreenType[] Menus =
        [ScreenType.Hub, ScreenType.Bar, ScreenType.Brewery, ScreenType.Workshop, ScreenType.Character, ScreenType.Shop, ScreenType.Map];

    public static bool Run()
    {
        using var tour = Process.Start(Self.StartInfo(TourVerb))!;
        return long.TryParse(tour.StandardOutput.ReadToEnd(), out var bytes)
            ? Figure.AtMost("memory, peak over all menus and worlds", bytes / Figure.Megabyte, MostMegabytes, "MB")
            : throw new ScenarioException("The tour did not reach its end.");
    }

    /// <summary>Plays the tour in this process and prints the peak in bytes.</summary>
    public static int PlayTour()
    {
        using var folder = new TempFolder();
        return new DesktopApp(TourVerb, Launch).Run(["--data-dir", folder.Path, "--size", "540x960", "--seed", "1"]);
    }

    private static void Launch(RuntimeOptions options)
    {
        GameApp.StartEngine(options);
        PreparedSave.Write(PreparedSave.Create(Progress.LateGame));
        GameApp.OpenScene();
        Scene.SharedHost.Run(Tour());
    }

    private static IEnumerator<Wait> Tour()
    {
        try
        {
            while (!Sight.IsShown(ScreenType.Map))
            {
                Sight.Controls("AcceptAll").OfType<Button>().FirstOrDefault()?.Click();
                yield return Wait.RealSeconds(MenuSeconds);
            }

            foreach (var menu in Menus)
            {
                ScreenManager.OpenScreen(menu);
                yield return Wait.RealSeconds(MenuSeconds);
            }

            RunSetup.ShieldPlayer();
            foreach (var world in LevelController.GetWorldConfigs().Keys)
            {
                LevelController.SetLevelData(world, Level, Wave, LevelDifficulty.Hard);
                LevelController.StartLevel(world, Level, Wave);
                yield return Wait.RealSeconds(FightSeconds);
                WaveController.EndWave();
                GameplayController.Instance.ExitToMainMenu();
                yield return Wait.RealSeconds(2 * MenuSeconds);
            }

            Console.WriteLine(Process.GetCurrentProcess().PeakWorkingSet64);
        }
        finally
        {
            App.Quit();
        }
    }
}
