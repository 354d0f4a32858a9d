/*
 * Builds the tester page that records the console log and replays saved log files. FillContent
 * takes the console panel from the running service, creates the record and live buttons, then adds
 * one replay button per *.log file under the data folder. The button handlers pass the work to
 * that panel and afterwards set which buttons can be pressed. The two button arrays must be filled
 * before ShowState is called, since it switches them as opposite groups.
 */
using Engine.Documents;
using Halvex.TesterGUI.Output;

namespace Halvex.TesterGUI;

/// <summary>The page that records the log to files and replays them.</summary>
[DefaultVisibility(false)]
public sealed class ConsoleLogReplayFoldout : ITesterGUIFoldout
{
    private const string RecordAllButtonLabel = "Save current and record";
    private const string RecordButtonLabel = "Record from now on";
    private const string StopButtonLabel = "Stop and back to live";
    private const string StartedWritingLog = "Started writing log";
    private const string LogMarkerButtonLabel = "Log a marker";

    /// <summary>From this many files on, their list starts closed.</summary>
    private const int ManyFiles = 10;

    private const int LongName = 20;
    private const float LongNameSize = 9, ShortNameSize = 11, FileOutdent = 30;

    /// <summary>
    /// Unlike SearchOption.AllDirectories, these options also skip hidden and system entries and
    /// pass over folders that cannot be read, instead of throwing.
    /// </summary>
    private static readonly EnumerationOptions EveryFolder = new() { RecurseSubdirectories = true };

    private OutputPanel _panel = null!;
    private ButtonNode[] _whileIdle = [];
    private ButtonNode[] _whileRecording = [];

    public string Name => "Console Log Files";

    public void FillContent(IElementFactory factory)
    {
        // With any other kind of content nothing is built and _panel stays unset.
        if (factory.Content is not FoldoutNode)
            return;

        _panel = TesterGUIService.Current!.console;
        factory.AddLabel("Record control");
        _whileIdle =
        [
            factory.Add(factory.GetButton(RecordAllButtonLabel, () => Record(previous: true))).WithClass(UIStyles.confirmButton),
            factory.Add(factory.GetButton(RecordButtonLabel, () => Record(previous: false))).WithClass(UIStyles.confirmButton),
        ];
        _whileRecording =
        [
            factory.Add(factory.GetButton(StopButtonLabel, Stop)),
            factory.Add(factory.GetButton(LogMarkerButtonLabel, LogMarker)),
        ];
        var goLive = factory.Add(factory.GetButton("Switch to live console", _panel.StartLiveFeed)).WithClass(UIStyles.cancelButton);
        goLive.IsEnabled = false;
        ShowState(isRecording: false);
        ListFiles(factory, goLive);
    }

    private static void LogMarker() => EngineLog.Info($"[Manual log marker placed] {WallClock.Now:G}");

    private void ListFiles(IElementFactory factory, ButtonNode goLive)
    {
        // The folder is scanned once per fill, so a file recorded later gets no button until
        // FillContent runs again.
        var paths = Directory.GetFiles(DataFolder.Root, "*.log", EveryFolder);
        var section = factory.AddSubFoldout("Log files").WithClass("log-files");
        // True opens the list: 9 files start open, 10 start closed.
        section.Value = paths.Length < ManyFiles;
        foreach (var path in paths)
        {
            var button = section.Add(factory.GetButton(Path.GetFileName(path), () => Replay(path, goLive)));
            // The extension counts towards the length: a 20-character name keeps size 11, and one
            // of 21 drops to 9.
            button.SetFontSize(button.Text.Length > LongName ? LongNameSize : ShortNameSize).Style.Margin = new Edges(Left: -FileOutdent);
        }

        section.AddLabel($"Found {paths.Length} *.log files in {DataFolder.Root}");
    }

    private void Replay(string path, ButtonNode goLive)
    {
        TesterGUIService.Notify($"Loading {path}");
        _panel.OpenFile(path);
        goLive.IsEnabled = true;
    }

    private void Record(bool previous)
    {
        _panel.StartRecordingLog(previous);
        // Asks the panel whether recording really began, so a failed start leaves the record
        // buttons usable.
        ShowState(_panel.IsRecording);
        if (_panel.IsRecording)
            EngineLog.Info(StartedWritingLog);
    }

    private void Stop()
    {
        _panel.StopRecordingLog();
        _panel.StartLiveFeed();
        ShowState(isRecording: false);
    }

    private void ShowState(bool isRecording)
    {
        Array.ForEach(_whileIdle, button => button.IsEnabled = !isRecording);
        Array.ForEach(_whileRecording, button => button.IsEnabled = isRecording);
    }
}
