/*
 * Checks the overlay's log console: how many messages it holds, how lines are cut, coloured and
 * filtered, and how a log is recorded to a file and replayed. Tests send lines with Write or
 * EngineLog, tap controls by their titles and compare what is displayed, read through Lines and
 * Rows, with what is stored in Service.console.allMessages. The two can differ, because filters
 * and scrolling change the display and leave the store as it is. Recordings end up as files in
 * DataFolder.Root, and their names tell a finished one from one that was cut off.
 */
using Engine.Documents;
using Engine.Graphics;
using Halvex.TesterGUI;
using static Halvex.Tests.Tester.TesterRig;

namespace Halvex.Tests.Tester;

public class LogConsoleTests
{
    [Fact]
    public void TheLogIsBoundedAndFollowsItsNewestLine() => Sandbox.Run(() =>
    {
        var page = Open<ConsoleFoldout>();
        Write([.. Enumerable.Range(1, 3101).Select(number => $"line {number}")]);
        Assert.Equal((3001, "line 101"), (Service.console.allMessages.Count, Service.console.allMessages.list[0].message));
        Assert.Equal("line 3101", Lines[^1]);

        page.Tap("Auto scroll");
        Write("unseen");
        Assert.Equal("line 3101", Lines[^1]);
        var list = Root.Find<ListNode>()!.ScreenRect;
        // Drags along the right edge of the list from bottom to top, which moves the scroll bar to
        // the oldest line.
        DocumentFinger.Stroke(new Vector2(list.Max.X - 5, list.Y + 5), list.Max - new Vector2(5, 0));
        Assert.Equal("line 101", Lines[0]);

        page.Tap("Clear 2/3rd of messages");
        Assert.Equal(1001, Service.console.allMessages.Count);
        // The first tap empties the log, so the second finds nothing to divide and says so in the
        // status line.
        page.Tap("Clear", "Clear 2/3rd of messages");
        Assert.Equal((0, "Not enough messages"), (Lines.Count, Status));
    });

    [Fact]
    public void AnOpenConsoleWithAFullLogMakesNoGarbageWhileNothingHappens() => Sandbox.Run(() =>
    {
        Open<ConsoleFoldout>();
        Write([.. Enumerable.Repeat("a line", 3000)]);
        Sim.Frames(2);
        var document = Root.Document!;
        // Composed once before measuring, so that work done on the first pass is not counted.
        // After that, an idle pass over 3000 lines must allocate nothing on this thread.
        Frame.Compose();
        var before = GC.GetAllocatedBytesForCurrentThread();
        document.Settle();
        Frame.Compose();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    });

    [Fact]
    public void LinesAreCutNumberedZoomedAndColoured() => Sandbox.Run(() =>
    {
        var page = Open<ConsoleFoldout>();
        // Ten characters 31 times make 310, ten more than a line may show, so the last ten are cut
        // and the suffix takes their place.
        var text = string.Concat(Enumerable.Repeat("0123456789", 31));
        Write(text);
        EngineLog.Warning("on the edge");
        Assert.Equal([text[..300] + " (log trimmed)", "on the edge"], Lines);
        Assert.Equal([UIStyles.normalColor, UIStyles.warningColor], Rows.Select(row => row.Style.Color));

        page.Tap("Line numbers", "Substring zoom", "Enabled");
        // The zoom now shows thirty characters from index 20 on. "on the edge" has just 11, so its
        // zoom is empty and must not fail.
        page.Titled<SliderNode>("       Len    〗").Value = 25;
        var number = Service.console.allMessages.list[0].sequenceNumber;
        Assert.Equal([$"{number} 〖  {text[20..50]} 〗", $"{number + 1} 〖   〗"], Lines);

        // The presets are ticked from the start, so "the" colours the second line at once, and a
        // line that matches none is dimmed. With "the" unticked, the warning is dimmed as well, as
        // other presets are still ticked.
        page.Tap("Custom colors", "Enabled");
        Assert.Equal([UIStyles.dimColor, new Color(0.6f, 0.7f, 0.4f)], Rows.Select(row => row.Style.Color));
        page.Tap("the");
        Assert.All(Rows, row => Assert.Equal(UIStyles.dimColor, row.Style.Color));
    });

    [Fact]
    public void ThePresetsColourLinesWheneverTheColourGroupIsSwitchedOnAndOneIsTicked() => Sandbox.Run(() =>
    {
        var page = Open<ConsoleFoldout>();
        EngineLog.Warning("the moss");
        var colours = page.Titled<FoldoutNode>("Custom colors");
        colours.Value = true;
        colours.Tap("Enabled");
        // Unticks every preset and leaves the group's own switch alone. With none ticked,
        // switching the group off and on has nothing to apply, and the line keeps its warning
        // colour instead of being dimmed.
        foreach (var preset in colours.Children.OfType<ToggleNode>().Where(toggle => toggle.Title != "Enabled").ToList())
            DocumentFinger.Tap(preset);
        colours.Tap("Enabled", "Enabled");
        Assert.Equal(UIStyles.warningColor, Assert.Single(Rows).Style.Color);

        colours.Tap("the");

        Assert.Equal(new Color(0.6f, 0.7f, 0.4f), Assert.Single(Rows).Style.Color);
    });

    [Fact]
    public void AGapThatAWithdrawnPatchLeftAmongTheColoursIsSkipped() => Sandbox.Run(() =>
    {
        // The null entry is passed over and the filter behind it still works; having no colour of
        // its own, it paints in green.
        Start(""" "console": {"colorFilters": [null, {"filterString": "moss"}]} """);
        Open<ConsoleFoldout>().Tap("Custom colors", "Enabled");
        Write("moss", "stone");
        Assert.Equal([Color.Green, UIStyles.dimColor], Rows.Select(row => row.Style.Color));
    });

    [Fact]
    public void TextFiltersCombineAndAreOffAtEveryOpening() => Sandbox.Run(() =>
    {
        var page = Open<ConsoleFoldout>();
        Write("an error", "ERROR", "Ads");
        page.Tap("Text match", "Enabled");
        Assert.Equal(["an error"], Lines);
        page.Tap("Case insensitive");
        Assert.Equal(["an error", "ERROR"], Lines);

        var custom = page.Find<TextFieldNode>()!;
        // Each value replaces the one before, so "ads" is the filter that counts in the end. It
        // adds to the preset for errors: a line is shown if either of them matches.
        foreach (var typed in (string[])["error", "errors", "ads"])
            custom.Value = typed;
        Write("more ads", "other");
        Assert.Equal(["an error", "ERROR", "Ads", "more ads"], Lines);
        // Inverting hides the four matching lines of five, which is the "1 vs 5" in the status.
        page.Tap("Exclude (invert)");
        Assert.Equal(["other"], Lines);
        Assert.StartsWith("Filtered 1 vs 5 (", Status);

        Service.Hide();
        Service.Show();
        // All five lines are back, so the filter is off after reopening, but the typed text has
        // been kept.
        Assert.Equal((5, "ads"), (Lines.Count, Page("Console").Find<TextFieldNode>()!.Value));
    });

    [Fact]
    public void ChangingTheFilterKeepsTheViewWhereTheReaderLeftIt() => Sandbox.Run(() =>
    {
        var page = Open<ConsoleFoldout>();
        Write([.. Enumerable.Range(1, 200).Select(number => $"line {number}")]);
        Sim.Frames();
        var list = Root.Find<ListNode>()!.ScreenRect;
        DocumentFinger.Stroke(new Vector2(list.Max.X - 5, list.Y + 5), list.Max - new Vector2(5, 0));
        Assert.Equal("line 1", Lines[0]);

        // The filter matches no line, so the list is empty for a moment, and inverting it brings
        // all 200 back. The view must then still be at the top and not jump to the newest line.
        page.Tap("Text match", "Enabled", "Exclude (invert)");

        Assert.Equal("line 1", Lines[0]);
    });

    [Fact]
    public void ARecordingIsReplayedAndTheLiveFeedReturnsUnderTheFilterInForce() => Sandbox.Run(() =>
    {
        var page = Open<ConsoleLogReplayFoldout>();
        Write("held\nin two lines");
        page.Tap("Save current and record");
        Write("an error");
        page.Tap("Stop and back to live");
        Write("a late error");
        var path = Assert.Single(Directory.GetFiles(DataFolder.Root, "Log *.log"));
        // Messages held before the recording come first, then the marker, then new lines. "a late
        // error" was written after the stop and is missing.
        Assert.Equal("held\nin two lines\nStarted writing log\nan error\n", File.ReadAllText(path));

        Service.Hide();
        Service.Show();
        Root.Tap(Path.GetFileName(path));
        // The file is read line by line, so the message with a line break comes back as two
        // entries.
        Assert.Equal(["held", "in two lines", "Started writing log", "an error"], Lines);
        Root.Tap("Console", "Text match", "Enabled");
        Assert.Equal(["an error"], Lines);
        // The filter set during the replay stays in force for the live feed, which has gone on
        // collecting in the meantime.
        Root.Tap("Switch to live console");
        Assert.Equal(["an error", "a late error"], Lines);
    });

    [Fact]
    public void AStopOfTheFrameworkClosesARecordingSoThatItDoesNotPassForComplete() => Sandbox.Run(() =>
    {
        Open<ConsoleLogReplayFoldout>().Tap("Record from now on");
        Write("recorded");
        Core.Deinitialize();
        Sim.Frames(5);
        Runtime.Quit();

        var lines = File.ReadAllLines(Assert.Single(Directory.GetFiles(DataFolder.Root, "Partial *.log")));
        Assert.Contains("recorded", lines);
        // Quitting after the stop must not add the closing line, because messages in between were
        // not recorded.
        Assert.NotEqual("Log closed normally", lines[^1]);
    });

    [Fact]
    public void FileTroubleGivesAStatusLineAndQuittingClosesARecording() => Sandbox.Run(() =>
    {
        var page = Open<ConsoleLogReplayFoldout>();
        Sim.ExpectError("File not found");
        Service.console.OpenFile(DataFolder.PathOf("gone.log"));
        Assert.StartsWith("File not found", Status);
        // The file is held open without sharing until OpenFile has returned, so the read fails and
        // has to end in a status line, not in an exception.
        using (File.Open(DataFolder.PathOf("locked.log"), FileMode.Create, FileAccess.Write, FileShare.None))
            Service.console.OpenFile(DataFolder.PathOf("locked.log"));
        Assert.StartsWith("Could not read", Status);

        page.Tap("Record from now on");
        Runtime.Quit();
        var lines = File.ReadAllLines(Assert.Single(Directory.GetFiles(DataFolder.Root, "Partial *.log")));
        // Quitting while the framework runs does write the closing line, although the file keeps
        // its "Partial" name.
        Assert.Equal(("Started writing log", "Log closed normally"), (lines[0], lines[^1]));
    });
}
