using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Velmora.Core.SaveLoad;

/// <summary>Decides what of a record is saved (its public state, nothing computed) and how it is restored.</summary>
internal sealed class SaveContractResolver : DefaultContractResolver
{
    protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization)
    {
        var property = base.CreateProperty(member, memberSerialization);
        property.Writable |= member is PropertyInfo { CanWrite: true };
        property.Ignored |= !property.Writable;
        return property;
    }

    protected override JsonObjectContract CreateObjectContract(Type objectType)
    {
        var contract = base.CreateObjectContract(objectType);

        // A constructor with arguments starts something new (a quest draws an id and subscribes); loading must not run it.
        contract.DefaultCreator ??= () => RuntimeHelpers.GetUninitializedObject(objectType);
        contract.DefaultCreatorNonPublic = false;
        return contract;
    }

    protected override JsonArrayContract CreateArrayContract(Type objectType)
    {
        var contract = base.CreateArrayContract(objectType);
        contract.OnDeserializedCallbacks.Add((list, _) => RejectGaps((IEnumerable)list));
        return contract;
    }

    protected override JsonDictionaryContract CreateDictionaryContract(Type objectType)
    {
        var contract = base.CreateDictionaryContract(objectType);
        contract.OnDeserializedCallbacks.Add((map, _) => RejectGaps(((IDictionary)map).Values));
        return contract;
    }

    // The game never stores an absent entry, and one that got in would break its owner at every start.
    private static void RejectGaps(IEnumerable entries)
    {
        if (entries.Cast<object?>().Contains(null))
            throw new JsonSerializationException("A saved collection holds an absent entry.");
    }
}
