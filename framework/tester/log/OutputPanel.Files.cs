/*
 * Writes captured messages to a file and shows a saved file in the list. _logWriter is the whole
 * recording state: HandleLog passes each new message to Record, which does nothing while it is
 * null. A recording ends in CloseRecording, whether by the user, the quit event, teardown or a
 * failed write. Replay only switches the list's source through _liveFeed, so capture and recording
 * go on behind it.
 */
namespace Halvex.TesterGUI.Output;

/// <summary>Recording the log to a file, and replaying one in place of the live feed.</summary>
public sealed partial class OutputPanel
{
    private MessageList _fileMessages = new([]);
    private StreamWriter? _logWriter;
    private bool _liveFeed = true;

    public bool IsRecording => _logWriter != null;

    /// <param name="previous">Whether the file begins with the messages held now.</param>
    public void StartRecordingLog(bool previous)
    {
        if (IsRecording)
        {
            TesterGUIService.Notify("Already in record");
            return;
        }

        var name = $"{(previous ? "Log" : "Partial")} {WallClock.Now:yy-MM-dd HH-mm-ss}.log";
        if (!TryFile($"Could not create {name}", () => _logWriter = CreateRecording(name)))
            return;

        TesterGUIDocumentHandler.Instance.OnAppQuitEvent += Finish;
        if (previous)
            allMessages.list.ForEach(line => Record(line.message));
        // A failed write in the loop has already closed the recording and reported why, so success
        // is announced only if the writer is still there.
        if (IsRecording)
            TesterGUIService.Notify($"Wrote {allMessages.Count} messages to {name}, will carry on writing");
    }

    public void StopRecordingLog()
    {
        TesterGUIService.Notify(IsRecording ? "Stopped recording log." : "Was stopped already.");
        CloseRecording();
    }

    public void OpenFile(string path)
    {
        if (!File.Exists(path))
        {
            Log.Error($"File not found: {path}");
            TesterGUIService.Notify($"File not found: {path}");
            return;
        }

        Log.Info($"Opening file: {path}");
        // The field is assigned only after the whole file is read, so a failure leaves the present
        // source on show.
        if (!TryFile($"Could not read {path}", () => _fileMessages = new MessageList(ReadLines(path))))
            return;

        _liveFeed = false;
        ShowCurrentSource();
    }

    public void StartLiveFeed()
    {
        _liveFeed = true;
        ShowCurrentSource();
        TesterGUIService.Notify("Live feed started");
    }

    /// <summary>
    /// Flushing after each line lets ReadLines see the lines of a recording that is still open.
    /// </summary>
    private static StreamWriter CreateRecording(string name) => new(DataFolder.PathOf(name)) { AutoFlush = true, NewLine = "\n" };

    /// <summary>Reads a file even while it is being recorded.</summary>
    private static string[] ReadLines(string path)
    {
        // The sharing mode must allow writing, or opening would fail while the recorder holds the
        // file.
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        List<string> lines = [];
        while (reader.ReadLine() is { } line)
            lines.Add(line);
        return [.. lines];
    }

    /// <summary>A failure goes to the status line and not to the log, which may be the very thing that is being written.</summary>
    private static bool TryFile(string problem, Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception exception) when (SafeFile.IsDiskFailure(exception))
        {
            TesterGUIService.Notify($"{problem}: {exception.Message}");
            return false;
        }
    }

    private void Record(string text)
    {
        if (_logWriter is { } writer && !TryWrite(writer, text))
            CloseRecording();
    }

    private static bool TryWrite(StreamWriter writer, string text) => TryFile("The recording has stopped", () => writer.WriteLine(text));

    private void Finish()
    {
        // Marks a recording that lasted until the application quit; other endings leave this line
        // out.
        Record("Log closed normally");
        CloseRecording();
    }

    private void CloseRecording()
    {
        if (_logWriter is not { } writer)
            return;

        // Cleared before Dispose, which may still fail, so that the recording counts as stopped
        // either way.
        _logWriter = null;
        TesterGUIDocumentHandler.Instance.OnAppQuitEvent -= Finish;
        TryFile("The recording has stopped", writer.Dispose);
    }
}
