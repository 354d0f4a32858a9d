using System.Text.Json;

namespace Platform.Records;

/// <summary>
/// A local service's record of named entries, one object in "Services/NAME". Damage costs only the entries it touches: the file is
/// copied aside as "NAME.corrupt" and the entries still read are written again. A record that can be neither read nor copied aside
/// is never written over, so that a later launch may still find what it holds.
/// </summary>
internal sealed class ServiceRecord<T>(string fileName)
    where T : notnull
{
    /// <summary>Whether the record on the disk may be written over.</summary>
    private bool _isWritable = true;

    /// <summary>The entries on record; none when there is no record.</summary>
    public Dictionary<string, T> Read()
    {
        var path = ServiceFiles.PathOf(fileName);
        byte[] bytes;
        try
        {
            if (!File.Exists(path))
                return [];
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception error) when (SafeFile.IsDiskFailure(error))
        {
            Hold($"it could not be read ({error.Message})");
            return [];
        }

        var (entries, damage) = ReadEntries(bytes);
        if (damage is null)
            return entries;

        // The copy comes first, so that at every moment one of the two files holds what was read.
        if (!ServiceFiles.Attempt(() => SafeFile.CopyAside(path)))
        {
            Hold($"it is damaged ({damage}) and could not be set aside; {entries.Count} entries were read");
            return entries;
        }

        EngineLog.Warning($"{fileName} was set aside as {fileName}.corrupt and {entries.Count} entries kept: {damage}.");
        Write(entries);
        return entries;
    }

    /// <returns>False when the disk refused, or the record may not be written over; the old file is left as it is.</returns>
    public bool Write(Dictionary<string, T> entries) => _isWritable && ServiceFiles.Write(fileName, entries);

    private void Hold(string why)
    {
        _isWritable = false;
        EngineLog.Warning($"{fileName} is kept as it is, and nothing is written to it in this launch: {why}.");
    }

    /// <returns>The entries that could be read, and what could not, or null when nothing was damaged.</returns>
    private static (Dictionary<string, T> Entries, string? Damage) ReadEntries(byte[] bytes)
    {
        var entries = new Dictionary<string, T>();
        var damage = new List<string>();
        try
        {
            var reader = new Utf8JsonReader(bytes);
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
                throw new JsonException("It holds no entries.");
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                TryRead(ref reader, (ref Utf8JsonReader at) => at.GetString(), out var name);
                reader.Read();
                if (TryRead(ref reader, (ref Utf8JsonReader at) => JsonSerializer.Deserialize<T>(ref at), out var value) && name is not null && value is not null)
                    entries[name] = value;
                else
                    damage.Add($"the entry after {entries.Count} could not be read");
            }

            if (reader.TokenType != JsonTokenType.EndObject || reader.Read())
                throw new JsonException("It goes on after its entries.");
        }
        catch (JsonException error)
        {
            damage.Add($"the file could not be read past {entries.Count} entries ({error.Message})");
        }

        return (entries, damage.Count == 0 ? null : string.Join("; ", damage));
    }

    private delegate TRead ReadAt<out TRead>(ref Utf8JsonReader reader);

    /// <returns>False when the value at the reader is not of its kind; the reader is then past it all the same.</returns>
    private static bool TryRead<TRead>(ref Utf8JsonReader reader, ReadAt<TRead> read, out TRead? value)
    {
        var copy = reader;
        try
        {
            value = read(ref reader);
            return true;
        }
        catch (Exception error) when (error is InvalidOperationException or JsonException)
        {
            reader = copy;
            reader.Skip();
            value = default;
            return false;
        }
    }
}
