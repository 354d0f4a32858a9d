/*
 * Builds a Config from the packaged JSON text and lays the stored patch over it. The text comes
 * from the plain resource or, when that is missing or empty, from the gzip one. LoadConfig with a
 * flag keeps its result in a static field and hands out that same instance until a forced reload
 * or ResetConfigCache; LoadConfigFromFile and the overload that takes text build a new one at each
 * call and leave the field alone.
 */
using System.IO.Compression;
using Halvex.Data.Config;

namespace Halvex.Config;

/// <summary>Loads the packaged configuration and keeps the remote patch that lies over it.</summary>
public static partial class ConfigTools
{
    public const string RelativeConfigPath = "Core/config.json";
    public const string RelativeCompressedConfigPath = "Core/compressed_config.bytes";
    public const string LastPatchFilename = "lastPatch.json";
    public const string LastCounterPatchFilename = "lastCounterPatch.json";
    public const string PatchedConfigHashKey = "Core_PatchedConfigHash";
    public const string LastPatchIdKey = "Core_LastPatchId";
    public const TargetDirectory ConfigTargetDirectory = TargetDirectory.PersistentDataPath;

    private static Config? _lastLoadedConfig;

    /// <summary>Whether the text last read is the one this build was made with.</summary>
    public static bool IsConfigFileUnchanged { get; private set; }

    public static bool IsHashValid => IsConfigFileUnchanged;

    public static string GetConfigHash() => ConfigHash.HashValue;

    public static string GetChecksum(string text) => CryptographyUtility.MD5(text);

    public static Config LoadConfig(bool forceReload = false)
    {
        // Loading logs, and the logger loads the configuration: letting it go first leaves both with the same instance.
        Log.EnsureCreated();
        // If loading throws, the assignment does not happen and the earlier instance stays.
        if (forceReload || _lastLoadedConfig is null)
            _lastLoadedConfig = LoadConfigFromFile();
        return _lastLoadedConfig;
    }

    public static Config LoadConfigFromFile() => LoadConfig(LoadConfigText());

    public static void ResetConfigCache() => _lastLoadedConfig = null;

    public static Config LoadConfig(string? configText)
    {
        // Without text the result is an empty Config, and the stored patch is not applied to it.
        if (string.IsNullOrEmpty(configText))
            return new Config();

        var config = new Config(ReadLocalTree(configText));
        ReapplyStoredPatch(config);
        return config;
    }

    public static string? LoadConfigText()
    {
        var text = ReadPlainText() ?? ReadCompressedText();
        // When neither resource gives text, the flag keeps its value from the previous read.
        if (text is not null)
            IsConfigFileUnchanged = GetChecksum(text) == GetConfigHash();
        return text;
    }

    private static string? ReadPlainText()
    {
        // The extension is dropped for the lookup, so Core/config.json is asked for as
        // Core/config. Empty text counts as missing, which lets the compressed copy take over.
        if (Content.TryReadText(Path.ChangeExtension(RelativeConfigPath, null)) is { Length: > 0 } text)
            return text;

        Log.Warning("Could not load local Config");
        return null;
    }

    private static string? ReadCompressedText()
    {
        var bytes = Content.TryReadBytes(Path.ChangeExtension(RelativeCompressedConfigPath, null));
        if (bytes is not { Length: > 0 })
        {
            Log.Warning(bytes is null ? "Local config not found" : "Local config is empty");
            return null;
        }

        using var reader = new StreamReader(new GZipStream(new MemoryStream(bytes), CompressionMode.Decompress));
        var text = reader.ReadToEnd();
        Log.Info("Loaded local config from compressed file.");
        return text;
    }

    private static PropertyTree ReadLocalTree(string text)
    {
        try
        {
            return Json.GetPropertyTreeFromJson(text);
        }
        catch (InvalidJsonFormatException)
        {
            Log.Error("Corrupted config file. Check config.json.");
            // Rethrown so that a corrupted file stops the load instead of passing for an empty
            // configuration.
            throw;
        }
    }
}
