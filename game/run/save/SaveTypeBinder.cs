using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Velmora.Core.SaveLoad;

/// <summary>
/// The only types that a tag in the save may name: those of the record's own members, however deep, and the game's subclasses
/// of them. A tag is looked up in that list and never given to the runtime, so an edited file cannot create anything else.
/// </summary>
internal sealed class SaveTypeBinder : ISerializationBinder
{
    private readonly Dictionary<Type, Tag> _tags = [];
    private readonly Dictionary<Tag, Type> _types = [];

    public SaveTypeBinder(Type root, IContractResolver contracts)
    {
        var subclasses = root.Assembly.GetTypes().Where(type => type.BaseType?.Assembly == root.Assembly).ToLookup(type => type.BaseType);
        Admit(root);

        void Admit(Type type)
        {
            var tag = new Tag(type.Assembly.GetName().Name, type.ToString());
            if (!_tags.TryAdd(type, tag))
                return;

            _types.Add(tag, type);
            foreach (var next in PartsOf(contracts.ResolveContract(type)).OfType<Type>().Concat(subclasses[type]))
                Admit(next);
        }
    }

    public Type BindToType(string? assemblyName, string typeName) =>
        _types.GetValueOrDefault(new Tag(assemblyName, typeName)) ?? throw NotASaveType(typeName);

    // Refusing to write an unlisted type keeps the previous file, where writing it would make one that can never be loaded.
    public void BindToName(Type serializedType, out string? assemblyName, out string? typeName) =>
        (assemblyName, typeName) = _tags.TryGetValue(serializedType, out var tag) ? tag : throw NotASaveType(serializedType.ToString());

    private static IEnumerable<Type?> PartsOf(JsonContract contract) => contract switch
    {
        JsonObjectContract record => record.Properties.Where(member => !member.Ignored).Select(member => member.PropertyType),
        JsonArrayContract list => [list.CollectionItemType],
        JsonDictionaryContract map => [map.DictionaryValueType],
        _ => [],
    };

    private static JsonSerializationException NotASaveType(string name) => new($"'{name}' is not a type of the save.");

    private readonly record struct Tag(string? Assembly, string Name);
}
