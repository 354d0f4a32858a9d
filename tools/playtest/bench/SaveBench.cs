namespace Playtest;

/// <summary>Times the serialising of a late-game save, which the game does after every change, within a frame.</summary>
internal static class SaveBench
{
    private const double LimitMilliseconds = 5;
    private const int Writes = 101;

    public static bool Run()
    {
        Game.Start(Progress.LateGame);
        var save = SaveDataController.Data;
        var writes = Samples.Of(Writes, () => SaveSerializer.Serialize(save));
        return Figure.AtMost($"save, {save.AllItems.Count} items serialised", writes.Median, LimitMilliseconds, "ms");
    }
}
