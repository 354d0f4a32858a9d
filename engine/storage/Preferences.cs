using System.Globalization;
using System.Text.Json;

namespace Engine;

/// <summary>
/// Small typed values that outlive the process. Changes reach the disk at the end of their frame, or at <see cref="Flush"/>.
/// </summary>
public static class Preferences
{
    public const string FileName = "Preferences.json";

    private static readonly SortedDictionary<string, object> Values = new(StringComparer.Ordinal);
    private static bool _isUnsaved;

    /// <summary>The file on disk is damaged, and is copied aside before anything is written over it.</summary>
    private static bool _isDamagedOnDisk;
    private static bool _hasChangedThisFrame;

    private static string FilePath => DataFolder.PathOf(FileName);

    public static bool Has(string key) => Values.ContainsKey(key);

    /// <summary>Whether every change so far has reached the disk.</summary>
    public static bool IsSaved => !_isUnsaved;

    public static int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public static float GetFloat(string key, float fallback = 0f) => Get(key, fallback);

    public static string GetString(string key, string fallback = "") => Get(key, fallback);

    public static void SetInt(string key, int value) => Set(key, value);

    public static void SetFloat(string key, float value) => Set(key, value);

    public static void SetString(string key, string value) => Set(key, value);

    public static void Delete(string key)
    {
        if (Values.Remove(key))
            NoteChange();
    }

    public static void DeleteAll()
    {
        Values.Clear();
        NoteChange();
    }

    /// <summary>Writes unsaved changes now. A failure is logged and leaves the old file whole.</summary>
    public static void Flush()
    {
        _hasChangedThisFrame = false;
        if (!_isUnsaved)
            return;
        try
        {
            if (_isDamagedOnDisk)
            {
                SafeFile.CopyAside(FilePath);
                _isDamagedOnDisk = false;
            }

            SafeFile.Write(FilePath, Serialize());
            _isUnsaved = false;
        }
        catch (Exception exception) when (SafeFile.IsDiskFailure(exception))
        {
            EngineLog.Error($"[Preferences] Could not be written: {exception.Message}");
        }
    }

    internal static void FlushChanges()
    {
        if (_hasChangedThisFrame)
            Flush();
    }

    /// <summary>
    /// Reads the file. Damage costs only the entries it touches: the damaged file is copied aside and the rest written over it
    /// at once. Until that write, a kill or a full disk leaves the damaged file in place, to be read the same way again.
    /// </summary>
    internal static void Load()
    {
        if (!File.Exists(FilePath))
            return;

        var damage = new List<string>();
        try
        {
            var reader = new Utf8JsonReader(File.ReadAllBytes(FilePath));
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
                throw new JsonException("It holds no entries.");
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var key = ReadKey(ref reader);
                var entry = JsonElement.ParseValue(ref reader);
                if (key is null)
                {
                    damage.Add("an entry whose name is no text could not be read");
                    continue;
                }

                try
                {
                    Values[key] = ReadValue(entry.EnumerateObject().Single());
                }
                catch (Exception exception) when (exception is InvalidOperationException or FormatException)
                {
                    damage.Add($"'{key}' could not be read ({exception.Message})");
                }
            }

            if (reader.TokenType != JsonTokenType.EndObject || reader.Read())
                throw new JsonException("It goes on after its entries.");
        }
        catch (Exception exception) when (exception is JsonException || SafeFile.IsDiskFailure(exception))
        {
            damage.Add($"the file could not be read past {Values.Count} entries ({exception.Message})");
        }

        if (damage.Count == 0)
            return;

        _isDamagedOnDisk = _isUnsaved = true;
        Flush();
        var fate = _isDamagedOnDisk ? "is to be set aside" : "was set aside";
        EngineLog.Warning($"[Preferences] The file {fate} and {Values.Count} entries kept: {string.Join("; ", damage)}.");
    }

    /// <summary>The name of the entry at the reader, or null when it is no text.</summary>
    private static string? ReadKey(ref Utf8JsonReader reader)
    {
        try
        {
            return reader.GetString();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    private static T Get<T>(string key, T fallback) => Values.GetValueOrDefault(key) is T value ? value : fallback;

    private static void Set(string key, object value)
    {
        if (Equals(Values.GetValueOrDefault(key), value))
            return;
        Values[key] = value;
        NoteChange();
    }

    private static void NoteChange() => _isUnsaved = _hasChangedThisFrame = true;

    private static object ReadValue(JsonProperty typed) => typed.Name switch
    {
        "int" => typed.Value.GetInt32(),
        "float" => float.Parse(typed.Value.GetString() ?? "", CultureInfo.InvariantCulture),
        "text" => typed.Value.GetString() ?? "",
        _ => throw new FormatException($"'{typed.Name}' is not a kind of preference."),
    };

    private static byte[] Serialize()
    {
        using var buffer = new MemoryStream();
        using var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true });
        writer.WriteStartObject();
        foreach (var (key, value) in Values)
        {
            writer.WriteStartObject(key);
            // A float is written as text because JSON has no number for infinity.
            if (value is int number)
                writer.WriteNumber("int", number);
            else
                writer.WriteString(value is float ? "float" : "text", Convert.ToString(value, CultureInfo.InvariantCulture));
            writer.WriteEndObject();
        }

        writer.WriteEndObject();
        writer.Flush();
        return buffer.ToArray();
    }
}
