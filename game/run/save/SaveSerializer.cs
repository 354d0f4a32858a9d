using System.Buffers;
using System.Globalization;
using Newtonsoft.Json;

namespace Velmora.Core.SaveLoad;

/// <summary>Turns the save record into compact JSON with a type tag on every object, list and map, and back.</summary>
public static class SaveSerializer
{
    private static readonly SaveContractResolver Contracts = new();
    private static readonly PooledBuffers Buffers = new();
    private static readonly SaveTypeBinder Binder = new(typeof(SaveData), Contracts);
    private static readonly JsonSerializer Writer = Create(NullValueHandling.Include);
    private static readonly JsonSerializer Reader = Create(NullValueHandling.Ignore);

    public static string Serialize(SaveData data)
    {
        using var text = new StringWriter(CultureInfo.InvariantCulture);
        Serialize(data, text);
        return text.ToString();
    }

    public static void Serialize(SaveData data, TextWriter text)
    {
        using var json = new JsonTextWriter(text) { ArrayPool = Buffers, CloseOutput = false };
        Writer.Serialize(json, data);
    }

    /// <summary>Null for a document without a record. Throws for anything malformed and for a tag that is not a save type.</summary>
    public static SaveData? Deserialize(string json)
    {
        using var reader = new JsonTextReader(new StringReader(json));
        return Reader.Deserialize<SaveData>(reader);
    }

    private static JsonSerializer Create(NullValueHandling nulls) => new()
    {
        ContractResolver = Contracts,
        SerializationBinder = Binder,
        TypeNameHandling = TypeNameHandling.All,

        // The order of an object's members carries no meaning: a tag is found wherever it stands. The writer puts it first.
        MetadataPropertyHandling = MetadataPropertyHandling.ReadAhead,

        // The binder's names are already short; this only stops them from being scanned again for every object.
        TypeNameAssemblyFormatHandling = TypeNameAssemblyFormatHandling.Full,
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        DateParseHandling = DateParseHandling.None,
        NullValueHandling = nulls,
        CheckAdditionalContent = true,
    };

    private sealed class PooledBuffers : IArrayPool<char>
    {
        public char[] Rent(int minimumLength) => ArrayPool<char>.Shared.Rent(minimumLength);

        public void Return(char[]? array) => ArrayPool<char>.Shared.Return(array ?? []);
    }
}
