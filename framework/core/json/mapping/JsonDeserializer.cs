using System.Collections;
using System.Globalization;
using System.Runtime.Serialization;

namespace Halvex.Serialization;

/// <summary>Builds objects from trees. Unknown keys are skipped, and missing ones keep the constructor's values.</summary>
internal sealed class JsonDeserializer(StringNullTreatment nullTreatment)
{
    public object? DeserializeFromPropertyTree(Type? type, PropertyTree? propertyTree)
    {
        if (propertyTree is not null && type is not null)
            return ReadTree(type, propertyTree, type.Name);

        Exceptions.Throw(propertyTree is null
            ? new ArgumentException("Property tree cannot be null", nameof(propertyTree))
            : new ArgumentException("Type cannot be null when deserializing object", nameof(type)));
        return null;
    }

    private object? ReadTree(Type requested, PropertyTree tree, string name)
    {
        if (requested == typeof(PropertyTree))
            return tree;
        if (requested == typeof(object))
            return ReadUntyped(tree);

        var type = ConcreteType(Nullable.GetUnderlyingType(requested) ?? requested, tree);
        if (type.IsArray)
            return ReadArray(type, tree);
        if (!CanHoldTree(type))
            return JsonScalar.Mismatch(requested, Json.GetJsonFromPropertyTree(tree), name);

        var instance = ReflectionUtility.CreateInstance(type)!;
        Fill(instance, tree);
        return instance;
    }

    private static bool CanHoldTree(Type type) =>
        !type.IsAbstract && Type.GetTypeCode(type) == TypeCode.Object && type != typeof(TimeSpan);

    /// <summary>The text may come from anywhere, so its type tag can only choose among our own subtypes of what was asked for.</summary>
    private static Type ConcreteType(Type requested, PropertyTree tree)
    {
        if (tree.GetProperty(Json.InstanceTypeKey)?.Value is not { Length: > 0 } name)
            return requested;
        if (ReflectionUtility.FindOwnType(name) is { } named && ReflectionUtility.CanCreateAs(named, requested))
            return named;

        Log.ErrorFormat("Ignoring {0} '{1}': it is not a known kind of '{2}'.", Json.InstanceTypeKey, name, requested);
        return requested;
    }

    private static object ReadUntyped(PropertyTree tree)
    {
        return tree.HasSequentialLayout ? tree.Entries().Select(Read).ToArray() : tree.Entries().ToDictionary(entry => entry.Key, Read);

        static object Read(TreeEntry entry) => entry.Tree is { } child ? ReadUntyped(child) : entry.Property!.Value;
    }

    private void Fill(object instance, PropertyTree tree)
    {
        var type = instance.GetType();
        if (instance is ICustomJsonSerialization custom)
        {
            custom.Deserialize(tree);
            return;
        }

        if (ReflectionUtility.IsListOrArray(type))
            FillList((IList)instance, ReflectionUtility.GetArrayTypeElementType(type), tree);
        else if (ReflectionUtility.IsDictionary(type))
            FillDictionary((IDictionary)instance, type.GenericTypeArguments[0], type.GenericTypeArguments[^1], tree);
        else
            FillFields(instance, tree);
        (instance as IDeserializationCallback)?.OnDeserialization(null);
    }

    private void FillList(IList list, Type elementType, PropertyTree tree)
    {
        foreach (var entry in tree.Entries())
            list.Add(ReadElement(elementType, entry, $"array[{entry.Key}]"));
    }

    private void FillDictionary(IDictionary dictionary, Type keyType, Type valueType, PropertyTree tree)
    {
        foreach (var entry in tree.Entries())
        {
            if (JsonScalar.Convert(keyType, entry.Key, "key") is { } key)
                dictionary[key] = ReadElement(valueType, entry, "value");
        }
    }

    private void FillFields(object instance, PropertyTree tree)
    {
        var fields = JsonField.Serializable(instance.GetType());
        foreach (var entry in tree.Entries())
        {
            if (JsonField.Find(fields, entry.Key) is { } field)
                field.Info.SetValue(instance, Read(field.Type, entry, field.Info.Name, isField: true));
        }
    }

    private Array ReadArray(Type type, PropertyTree tree)
    {
        var lengths = new int[type.GetArrayRank()];
        var level = tree;
        for (var dimension = 0; dimension < lengths.Length; dimension++, level = level?.Child("0"))
            lengths[dimension] = level?.Count ?? 0;

        var array = Array.CreateInstance(type.GetElementType()!, lengths);
        FillArray(array, tree, []);
        return array;
    }

    private void FillArray(Array array, PropertyTree tree, int[] outer)
    {
        for (var i = 0; i < array.GetLength(outer.Length); i++)
        {
            var key = i.ToString(CultureInfo.InvariantCulture);
            var entry = new TreeEntry(key, tree.GetProperty(key), tree.Child(key));
            int[] indices = [.. outer, i];
            if (indices.Length == array.Rank)
                array.SetValue(ReadElement(array.GetType().GetElementType()!, entry, $"array[{key}]"), indices);
            else if (entry.Tree is { } row)
                FillArray(array, row, indices);
        }
    }

    /// <summary>Unlike a field, an element that can hold text, an untyped one too, keeps the quoted word "null".</summary>
    private object? ReadElement(Type type, TreeEntry entry, string name) =>
        type.IsAssignableFrom(typeof(string)) && entry.Property is JsonProperty { EnquoteValue: true } text
            ? text.Value
            : Read(type, entry, name, isField: false);

    /// <summary>
    /// Null is the default, unless the word is to be kept: then a text takes it, and for a field that holds a value it is a value
    /// that does not fit.
    /// </summary>
    private object? Read(Type type, TreeEntry entry, string name, bool isField)
    {
        if (entry.Tree is { } tree)
            return ReadTree(type, tree, name);

        var text = entry.Property?.Value;
        var keepsTheWord = nullTreatment == StringNullTreatment.NullToString && (type == typeof(string) || (isField && type.IsValueType));
        return text is null || (text == JsonProperty.NullText && !keepsTheWord)
            ? ReflectionUtility.GetDefaultValue(type)
            : JsonScalar.Convert(type, text, name);
    }
}
