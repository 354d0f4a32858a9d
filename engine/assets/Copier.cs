using System.Collections;

namespace Engine;

/// <summary>Copies authored state. References into a copied tree are pointed at their counterparts; assets stay shared.</summary>
internal sealed class Copier
{
    private readonly Dictionary<object, object> _counterparts = new(ReferenceEqualityComparer.Instance);
    private readonly List<Component> _originals = [];

    internal SceneObject CopyTree(SceneObject original)
    {
        var copy = CopyStructure(original);
        foreach (var component in _originals)
            CopyMembers(component, _counterparts[component]);
        return copy;
    }

    internal object CounterpartOf(object original) => _counterparts.GetValueOrDefault(original, original);

    internal object? Copy(object? value) => value switch
    {
        null or string or Asset or ValueType => value,
        SceneObject or Component => CounterpartOf(value),
        AuthoredCall call => call.CopyWith(this),
        _ when ValueReader.HasNotation(value.GetType()) => value,
        Array array => CopyItems(array, Array.CreateInstanceFromArrayType(array.GetType(), array.Length)),
        IDictionary dictionary => CopyDictionary(dictionary),
        IEnumerable items when value.GetType() is { GenericTypeArguments: [var itemType] } type => CopyCollection(items, type, itemType),
        _ => AuthoredMember.Plan(value.GetType()).Length == 0 ? value : CopyRecord(value),
    };

    private SceneObject CopyStructure(SceneObject original)
    {
        var copy = new SceneObject(original.Name)
        {
            Tag = original.Tag,
            Layer = original.Layer,
            IsSwitchedOn = original.IsSwitchedOn,
            LocalPosition = original.LocalPosition,
            LocalEuler = original.LocalEuler,
            LocalScale = original.LocalScale,
        };
        _counterparts[original] = copy;

        foreach (var component in original.Components)
        {
            var twin = (Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!;
            (twin.Source, twin.AuthoredLabel) = (component.Source, component.AuthoredLabel);
            twin.CopyStateFrom(component);
            copy.AddDormant(twin);
            _counterparts[component] = twin;
            _originals.Add(component);
        }

        foreach (var child in original.Children)
        {
            if (!child.IsDoomed)
                CopyStructure(child).Attach(copy);
        }

        return copy;
    }

    private object CopyRecord(object record) => CopyMembers(record, Activator.CreateInstance(record.GetType(), nonPublic: true)!);

    private object CopyMembers(object from, object to)
    {
        foreach (var member in AuthoredMember.Plan(from.GetType()))
            member.SetOn(to, Copy(member.GetFrom(from)));
        return to;
    }

    private Array CopyItems(IEnumerable items, Array target)
    {
        var index = 0;
        foreach (var item in items)
            target.SetValue(Copy(item), index++);
        return target;
    }

    private object CopyCollection(IEnumerable items, Type type, Type itemType)
    {
        var copies = CopyItems(items, Array.CreateInstance(itemType, items.Cast<object>().Count()));
        // What a collection expression makes for an interface has no public type to construct.
        return type.IsPublic ? Activator.CreateInstance(type, [copies])! : copies;
    }

    private IDictionary CopyDictionary(IDictionary original)
    {
        var copy = (IDictionary)Activator.CreateInstance(original.GetType())!;
        foreach (DictionaryEntry entry in original)
            copy[Copy(entry.Key)!] = Copy(entry.Value);
        return copy;
    }
}
