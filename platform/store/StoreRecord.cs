using System.Text.Json;
using Platform.Records;

namespace Platform.Store;

/// <summary>
/// The store's record of purchases not yet answered complete, in "Services/store.json". Damage costs only the entries it touches: the
/// file is copied aside as "store.json.corrupt" and the entries still read are written again. A record that can be neither read nor
/// copied aside is never written over, so that a later launch may still find what it holds.
/// </summary>
internal sealed class StoreRecord
{
    private const string FileName = "store.json";

    /// <summary>Whether the record on the disk may be written over.</summary>
    private bool _isWritable = true;

    /// <summary>The purchases on record: the store's product id by transaction id.</summary>
    public Dictionary<string, string> Read()
    {
        var path = ServiceFiles.PathOf(FileName);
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
            Hold($"it is damaged ({damage}) and could not be set aside; {entries.Count} purchases were read");
            return entries;
        }

        EngineLog.Warning($"{FileName} was set aside as {FileName}.corrupt and {entries.Count} purchases kept: {damage}.");
        Write(entries);
        return entries;
    }

    /// <returns>False when the disk refused, or the record may not be written over; the old file is left as it is.</returns>
    public bool Write(Dictionary<string, string> entries) => _isWritable && ServiceFiles.Write(FileName, entries);

    private void Hold(string why)
    {
        _isWritable = false;
        EngineLog.Warning($"{FileName} is kept as it is, and no purchase is recorded in this launch: {why}.");
    }

    /// <returns>The entries that could be read, and what could not, or null when nothing was damaged.</returns>
    private static (Dictionary<string, string> Entries, string? Damage) ReadEntries(byte[] bytes)
    {
        var entries = new Dictionary<string, string>();
        var damage = new List<string>();
        try
        {
            var reader = new Utf8JsonReader(bytes);
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
                throw new JsonException("It holds no entries.");
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var transactionId = TryGetString(ref reader);
                reader.Read();
                var storeId = reader.TokenType == JsonTokenType.String ? TryGetString(ref reader) : null;
                reader.Skip();
                if (transactionId is not null && storeId is not null)
                    entries[transactionId] = storeId;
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

    /// <returns>Null when the text at the reader is not valid.</returns>
    private static string? TryGetString(ref Utf8JsonReader reader)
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
}
