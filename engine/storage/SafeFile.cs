using System.Text;

namespace Engine;

/// <summary>Writes files so that a kill at any moment leaves either the old or the new one, whole.</summary>
public static class SafeFile
{
    public static void Write(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    /// <exception cref="IOException">The disk refused; the old file is untouched.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder is not writable.</exception>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        var temporary = path + ".tmp";
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception exception) when (IsDiskFailure(exception))
        {
            Attempt(() => File.Delete(temporary));
            throw;
        }
    }

    /// <summary>Renames an unreadable file to "name.corrupt", so that starting afresh does not destroy it.</summary>
    /// <returns>Whether it was moved.</returns>
    public static bool SetAside(string path) => Attempt(() => File.Move(path, path + ".corrupt", overwrite: true));

    /// <summary>
    /// Copies an unreadable file to "name.corrupt" and leaves it in place, for a file that is to be written over with what could
    /// still be read from it: until then a kill leaves the file itself to be read again.
    /// </summary>
    /// <exception cref="IOException">The disk refused; the file is untouched.</exception>
    public static void CopyAside(string path)
    {
        if (File.Exists(path))
            File.Copy(path, path + ".corrupt", overwrite: true);
    }

    public static bool IsDiskFailure(Exception exception) => exception is IOException or UnauthorizedAccessException;

    private static bool Attempt(Action fileOperation)
    {
        try
        {
            fileOperation();
            return true;
        }
        catch (Exception exception) when (IsDiskFailure(exception))
        {
            return false;
        }
    }
}
