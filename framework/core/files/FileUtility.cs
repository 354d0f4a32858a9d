/*
 * Resolves a relative path and a target folder to a place on disk and reads, writes, moves or
 * deletes there. Reads go through Read and changes through Change, which share IsRefusal to tell a
 * refusal by the disk from a failure that must reach the caller. OnDisk maps addresses inside the
 * package to the content folder, so that packaged files are read like others, while MayChange
 * turns down changes aimed at the StreamingAssets target. Writes and moves create the parent
 * folder first.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Halvex.Utility;

/// <summary>
/// Whole-file operations in the application's folders. When the disk refuses, a read gives null and a change gives false; any other
/// failure reaches the caller.
/// </summary>
public static partial class FileUtility
{
    public const string FileProtocol = "file://";
    public const string DirectorySeparatorString = "/";

    /// <summary>The content folder that stands for the inside of the package.</summary>
    private const string PackagedFolder = "StreamingAssets";

    /// <summary>
    /// The low 16 bits hold the Windows error code, here 0x20, or 32. The literals exceed
    /// int.MaxValue, so unchecked is needed to turn them into the negative numbers that HResult
    /// carries.
    /// </summary>
    private const int SharingViolation = unchecked((int)0x80070020);
    private const int DiskFull = unchecked((int)0x80070070);
    private const int HandleDiskFull = unchecked((int)0x80070027);
    private const int NotEnoughMemory = unchecked((int)0x80070008);
    private const int OutOfMemory = unchecked((int)0x8007000E);

    // On Unix the runtime carries the system's error number: a held file, a full disk, no memory. Only the first differs by system.
    private static readonly int UnixWouldBlock = OperatingSystem.IsMacOS() || OperatingSystem.IsIOS() ? 35 : 11;
    private const int UnixNoSpace = 28;
    private const int UnixNoMemory = 12;

    /// <summary>
    /// Matches the file name between a slash and ".apk": "/x/split_a.apk" becomes "/x/base.apk" in
    /// GetFilePathInBaseApk. A hyphen is not in the set, so "/x/a-b.apk" stays as it is.
    /// </summary>
    [GeneratedRegex(@"(?<=/)[A-Za-z0-9_.]+(?=\.apk)")]
    private static partial Regex PackageName { get; }

    /// <summary>
    /// Path.Join keeps the folder even when the relative path starts with a slash, where
    /// Path.Combine would drop it. The package address is joined by CombinePath, which puts in
    /// forward slashes on every system.
    /// </summary>
    public static string GetGlobalPathToFile(string relativePath, TargetDirectory targetDirectory) => targetDirectory switch
    {
        TargetDirectory.Global => relativePath,
        TargetDirectory.DataPath => Path.Join(Application.DataPath, relativePath),
        TargetDirectory.PersistentDataPath => Path.Join(Application.PersistentDataPath, relativePath),
        TargetDirectory.Cache => Path.Join(Application.TemporaryCachePath, relativePath),
        TargetDirectory.StreamingAssets => CombinePath(Application.StreamingAssetsPath, relativePath),
        _ => throw new ArgumentOutOfRangeException(nameof(targetDirectory)),
    };

    /// <summary>
    /// Skips null and empty parts and adds a slash only where the path so far lacks one: "a/", "b",
    /// "", "c" gives "a/b/c". A slash that starts a part is kept, so "a", "/b" gives "a//b".
    /// </summary>
    public static string CombinePath(params string?[] parts) => parts
        .Where(part => !string.IsNullOrEmpty(part))
        .Aggregate("", (path, part) => path is "" or [.., '/'] ? path + part : path + DirectorySeparatorString + part);

    public static string FixPathFileProtocol(string path) => path.Contains("://") ? path : CombinePath(FileProtocol, path);

    public static string GetFilePathInBaseApk(string path) => PackageName.Replace(path, "base");

    public static bool FileExists(string relativePath, TargetDirectory target) => File.Exists(OnDisk(relativePath, target));

    public static bool DirectoryExists(string relativePath, TargetDirectory target) => Directory.Exists(OnDisk(relativePath, target));

    public static string? ReadTextFile(string relativePath, TargetDirectory target) => Read(File.ReadAllText, OnDisk(relativePath, target));

    public static byte[]? ReadBinaryFile(string relativePath, TargetDirectory target) =>
        Read(File.ReadAllBytes, OnDisk(relativePath, target));

    /// <summary>
    /// GetBytes adds no byte order mark, so the file holds the text's bytes alone.
    /// </summary>
    public static bool WriteTextFile(string relativePath, string text, TargetDirectory target) =>
        WriteBinaryFile(relativePath, Encoding.UTF8.GetBytes(text), target);

    /// <summary>Creates missing folders, and replaces the file in one step.</summary>
    public static bool WriteBinaryFile(string relativePath, byte[] bytes, TargetDirectory target)
    {
        // Must come before CreateParent, which passes a resolved path on as Global and would
        // create the folder without MayChange seeing the real target.
        if (target == TargetDirectory.StreamingAssets)
            return Refuse("You can't write to Streaming assets in runtime!");

        return CreateParent(relativePath, target) && Change(relativePath, target, path => SafeFile.Write(path, bytes));
    }

    public static Task WriteTextFileAsync(string relativePath, string text, TargetDirectory target, Action? callback = null) =>
        WriteBinaryFileAsync(relativePath, Encoding.UTF8.GetBytes(text), target, callback);

    public static async Task WriteBinaryFileAsync(string relativePath, byte[] bytes, TargetDirectory target, Action? callback = null)
    {
        // The callback follows once the attempt has ended, whatever its result; an exception that
        // Change lets through skips it and faults the task.
        await Task.Run(() => WriteBinaryFile(relativePath, bytes, target));
        callback?.Invoke();
    }

    /// <summary>
    /// File.Delete accepts a file that is already gone, so that gives true; a missing folder gives
    /// false.
    /// </summary>
    public static bool DeleteFile(string relativePath, TargetDirectory target) => Change(relativePath, target, File.Delete);

    public static bool MoveFile(string oldRelativePath, string newRelativePath, TargetDirectory target, bool overwrite = false)
    {
        // A missing source gives false without a log line, whereas an occupied destination is
        // logged.
        if (!MayChange(target) || !FileExists(oldRelativePath, target))
            return false;
        if (!overwrite && FileExists(newRelativePath, target))
            return Refuse("Cannot move file to the occupied path.");

        return CreateParent(newRelativePath, target)
            && Change(newRelativePath, target, path => File.Move(OnDisk(oldRelativePath, target), path, overwrite));
    }

    /// <summary>
    /// Creates missing parent folders too, and gives true for a folder that already exists.
    /// </summary>
    public static bool CreateDirectory(string relativePath, TargetDirectory target) =>
        Change(relativePath, target, path => Directory.CreateDirectory(path));

    /// <summary>Without <paramref name="recursive"/>, only an empty folder goes.</summary>
    public static bool DeleteDirectory(string relativePath, TargetDirectory target, bool recursive = true) =>
        Change(relativePath, target, path => Directory.Delete(path, recursive));

    /// <summary>Applies an operation to the file's full path; false when the disk refused.</summary>
    internal static bool Change(string relativePath, TargetDirectory target, Action<string> operation)
    {
        if (!MayChange(target))
            return false;

        try
        {
            // The path is resolved inside the try, so a refusal raised while resolving it also
            // gives false.
            operation(OnDisk(relativePath, target));
            return true;
        }
        catch (Exception error) when (IsRefusal(error))
        {
            return false;
        }
    }

    private static string OnDisk(string relativePath, TargetDirectory target)
    {
        var path = GetGlobalPathToFile(relativePath, target);
        var package = Application.StreamingAssetsPath;
        // An address such as the package's own followed by "/a.txt" becomes StreamingAssets/a.txt
        // under Content.Root. The test is on the path and not on the target, so a full package
        // address passed as Global is mapped as well.
        return path.StartsWith(package, StringComparison.Ordinal) ? Path.Join(Content.Root, PackagedFolder, path[package.Length..]) : path;
    }

    private static T? Read<T>(Func<string, T> read, string path) where T : class
    {
        try
        {
            // The file may vanish or be locked after this check, so the catch is still needed.
            return File.Exists(path) ? read(path) : null;
        }
        catch (Exception error) when (IsRefusal(error))
        {
            return null;
        }
    }

    /// <summary>
    /// The refusals that leave an operation without effect: access denied, a folder or file not found, a file another holds, a full
    /// disk, or the system out of memory for it.
    /// </summary>
    internal static bool IsRefusal(Exception error) => error switch
    {
        UnauthorizedAccessException or DirectoryNotFoundException or FileNotFoundException => true,
        IOException => error.HResult == UnixWouldBlock || error.HResult is
            SharingViolation or DiskFull or HandleDiskFull or NotEnoughMemory or OutOfMemory or UnixNoSpace or UnixNoMemory,
        _ => false,
    };

    /// <summary>
    /// GetFullPath gives a bare file name a parent, the working directory; only a root has none and
    /// is refused.
    /// </summary>
    private static bool CreateParent(string relativePath, TargetDirectory target) =>
        Path.GetDirectoryName(Path.GetFullPath(OnDisk(relativePath, target))) is { } parent
            ? CreateDirectory(parent, TargetDirectory.Global)
            : Refuse("Can't get parent directory of target path " + relativePath);

    private static bool MayChange(TargetDirectory target) =>
        target != TargetDirectory.StreamingAssets || Refuse("You can't modify Streaming Assets in runtime!");

    /// <summary>
    /// Returns false so that a check can log and give up in one expression.
    /// </summary>
    private static bool Refuse(string problem)
    {
        Log.Error(problem);
        return false;
    }
}
