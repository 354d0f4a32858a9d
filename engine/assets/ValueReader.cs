using System.Collections;
using System.Globalization;
using System.Reflection;

namespace Engine;

/// <summary>Reads nodes into typed values, strictly.</summary>
/// <param name="scope">The object whose component is being read, from which names of other objects are looked up; null in an asset.</param>
internal sealed class ValueReader(SceneObject? scope)
{
    private static readonly Dictionary<Type, Func<ContentNode, object?>?> Notations = new()
    {
        [typeof(string)] = node => node.Text,
        [typeof(float)] = node => node.Number,
        [typeof(bool)] = node => bool.TryParse(node.Text, out var flag) ? flag : throw node.Error($"'{node.Text}' is not true or false"),
        [typeof(Color)] = node => Color.TryParse(node.Text, out var color) ? color : throw node.Error($"'{node.Text}' is not a colour"),
        [typeof(Vector2)] = node => ReadVector(node).XY(),
        [typeof(Vector3)] = node => ReadVector(node),
        [typeof(Vector4)] = node => ReadFour(node),
        [typeof(Rect)] = node => ReadRect(node),
        [typeof(ContentNode)] = node => node,
    };

    /// <summary>"[x, y]" with z at <paramref name="z"/>, "[x, y, z]", or one number for all three.</summary>
    public static Vector3 ReadVector(ContentNode node, float z = 0f) => node.Items switch
    {
        [var all] => new Vector3(all.Number),
        [var x, var y] => new Vector3(x.Number, y.Number, z),
        [var x, var y, var depth] => new Vector3(x.Number, y.Number, depth.Number),
        _ => throw node.Error("expected [x, y]"),
    };

    /// <summary>Whether the type is read from a notation of its own and so shared between copies.</summary>
    public static bool HasNotation(Type type) => NotationOf(type) is not null;

    public object? Read(ContentNode node, Type type)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (node.IsNull)
            return type.IsValueType ? Activator.CreateInstance(type) : null;
        if (NotationOf(type) is { } notation)
            return notation(node);
        if (type.IsEnum)
            return ReadEnum(node, type);
        if (type.IsPrimitive || type == typeof(decimal))
            return ReadNumber(node, type);
        if (type == typeof(AuthoredCall))
            return AuthoredCall.Read(node, scope, this);
        if (type == typeof(SceneObject) || type.IsAssignableTo(typeof(Component)) || IsComponentContract(node, type))
            return References.Resolve(node, type, scope);
        if (type.IsAssignableTo(typeof(Asset)) && node.IsScalar)
            return Content.Load(node.Text, type, node.Location);
        if (type.IsArray || (type.IsGenericType && type.IsAssignableTo(typeof(IEnumerable))))
            return ReadCollection(node, type);
        return ReadRecord(Content.Folder.Includes.Expand(node), type);
    }

    public object Fill(object target, ContentNode node)
    {
        var members = AuthoredMember.Plan(target.GetType());
        foreach (var (key, value) in node.Entries)
        {
            var member = Array.FindLast(members, candidate => candidate.Key.Equals(key, StringComparison.OrdinalIgnoreCase))
                ?? throw value.Error(
                    $"{target.GetType().Name} has no field '{key}' (it has: {string.Join(", ", members.Select(known => known.Key))})");
            if (!value.IsNull)
                SetMember(target, member, value);
        }

        if (Array.Find(members, member => member.IsRequired && !IsGiven(member, node)) is { } missing)
            throw node.Error($"{target.GetType().Name} needs the field '{missing.Key}'");
        if (target is IValidated validated)
            Content.ValidateLater(validated, node);
        return target;
    }

    private static bool IsGiven(AuthoredMember member, ContentNode node) =>
        node.Entries.Any(entry => !entry.Value.IsNull && member.Key.Equals(entry.Key, StringComparison.OrdinalIgnoreCase));

    private static bool IsComponentContract(ContentNode node, Type type) =>
        type.IsInterface && node.IsScalar && !type.IsAssignableTo(typeof(IEnumerable));

    private static Func<ContentNode, object?>? NotationOf(Type type)
    {
        if (Notations.TryGetValue(type, out var notation))
            return notation;
        var isReadable = type.GetInterfaces().Any(contract =>
            contract.IsGenericType && contract.GetGenericTypeDefinition() == typeof(IReadable<>)
                && contract.GenericTypeArguments[0] == type);
        return Notations[type] = isReadable
            ? typeof(ValueReader).GetMethod(nameof(ReadOwnNotation), BindingFlags.Static | BindingFlags.NonPublic)!
                .MakeGenericMethod(type).CreateDelegate<Func<ContentNode, object?>>()
            : null;
    }

    private static object ReadOwnNotation<T>(ContentNode node) where T : IReadable<T> => T.Read(node);

    private static Vector4 ReadFour(ContentNode node) => node.Items switch
    {
        [var all] => new Vector4(all.Number),
        [var x, var y, var z, var w] => new Vector4(x.Number, y.Number, z.Number, w.Number),
        _ => throw node.Error("expected four numbers"),
    };

    private static Rect ReadRect(ContentNode node)
    {
        var numbers = ReadFour(node);
        return new Rect(numbers.X, numbers.Y, numbers.Z, numbers.W);
    }

    private static object ReadEnum(ContentNode node, Type type)
    {
        var names = string.Join(',', node.Items.Select(item => item.Text));
        var isParsed = Enum.TryParse(type, names, ignoreCase: false, out var value)
            || Enum.TryParse(type, names, ignoreCase: true, out value);
        return isParsed && (type.IsDefined(typeof(FlagsAttribute)) || (node.IsScalar && Enum.IsDefined(type, value!)))
            ? value!
            : throw node.Error($"'{names}' is not a {type.Name} (one of: {string.Join(", ", Enum.GetNames(type))})");
    }

    private static object ReadNumber(ContentNode node, Type type)
    {
        try
        {
            return Convert.ChangeType(node.Text, type, CultureInfo.InvariantCulture);
        }
        catch (Exception exception) when (exception is FormatException or OverflowException)
        {
            throw node.Error($"'{node.Text}' is not a valid {type.Name}");
        }
    }

    private void SetMember(object target, AuthoredMember member, ContentNode node)
    {
        try
        {
            member.SetOn(target, Read(node, member.Type));
        }
        catch (ContentException exception) when (exception.Location == node.Location)
        {
            throw node.Error($"{member.Key}: {exception.Problem}");
        }
        catch (Exception exception) when (exception is ArgumentException or FormatException or OverflowException)
        {
            // A setter or a notation that refuses a value does not know where it was written.
            throw node.Error($"{member.Key}: {exception.Message}");
        }
    }

    private object ReadRecord(ContentNode node, Type type)
    {
        var record = ContentTypes.Create(node.Tag is null ? type : ContentTypes.Resolve(node.Tag, type, node), node);
        if (record is not Asset asset)
            return Fill(record, node);
        // An asset is shared by all copies of a template, so it cannot point into one.
        asset.Source = node.Location;
        return new ValueReader(null).Fill(asset, node);
    }

    private object ReadCollection(ContentNode node, Type type)
    {
        if (type.GenericTypeArguments is [var keyType, var valueType])
            return ReadDictionary(node, type.IsInterface ? typeof(Dictionary<,>).MakeGenericType(keyType, valueType) : type);

        var itemType = type.GetElementType() ?? type.GenericTypeArguments[0];
        var items = node is { IsMap: true, Tag: null, Entries.Count: 0 } ? [] : node.Items;
        var array = Array.CreateInstance(itemType, items.Count);
        for (var i = 0; i < items.Count; i++)
            array.SetValue(Read(items[i], itemType), i);
        if (type.IsArray)
            return array;
        return Activator.CreateInstance(type.IsInterface ? typeof(List<>).MakeGenericType(itemType) : type, [array])!;
    }

    private IDictionary ReadDictionary(ContentNode node, Type type)
    {
        var dictionary = (IDictionary)Activator.CreateInstance(type)!;
        foreach (var (key, value) in node.Entries)
        {
            if (!value.IsNull)
                dictionary[Read(ContentNode.Scalar(key, value.Location), type.GenericTypeArguments[0])!] =
                    Read(value, type.GenericTypeArguments[1]);
        }

        return dictionary;
    }
}
