namespace Engine;

/// <summary>A text file that is appended to for ever without filling the disk: when full, it replaces its ".old" predecessor.</summary>
public sealed class CappedFile(string path, long maxBytes)
{
    /// <returns>False when the disk refused; such a record is not worth failing over.</returns>
    public bool TryAppend(string text)
    {
        try
        {
            if (new FileInfo(path) is { Exists: true } file && file.Length + text.Length > maxBytes)
                file.MoveTo(path + ".old", overwrite: true);
            File.AppendAllText(path, text);
            return true;
        }
        catch (Exception exception) when (SafeFile.IsDiskFailure(exception))
        {
            return false;
        }
    }
}
