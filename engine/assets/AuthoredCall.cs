/*
 * Turns a content entry such as Door.Open into a method call through reflection. Read settles the
 * type, the overload and the argument, and with a scope also the target of an instance method. An
 * instance call read without a scope keeps no target, so InvokeWith looks for one near the given
 * object and then in the whole scene.
 */
using System.Reflection;

namespace Engine;

/// <summary>A public method that content has bound to a button, an animation event or a signal.</summary>
public sealed class AuthoredCall
{
    private const BindingFlags Callable = BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static | BindingFlags.FlattenHierarchy;

    private readonly Type _type;
    private readonly MethodInfo _method;
    private readonly Component? _target;
    private readonly object? _argument;

    private AuthoredCall(Type type, MethodInfo method, Component? target, object? argument) =>
        (_type, _method, _target, _argument) = (type, method, target, argument);

    /// <param name="near">For a call written in an asset, which has no target yet: the object from which to look for one.</param>
    public void Invoke(SceneObject? near = null) => InvokeWith(_argument, near);

    /// <summary>Calls with an argument of the caller's instead of the authored one.</summary>
    public void InvokeWith(object? argument, SceneObject? near = null)
    {
        // A target found here is not stored: the search runs again on each invocation, so one call
        // shared through an asset can act on a different component for each near object.
        var target = _method.IsStatic ? null : _target ?? FindTarget(_type, near) ?? FindInScene();
        // Type.Missing has reflection fill in the parameter's declared default, so a null argument
        // means that default and not null itself.
        var arguments = _method.GetParameters().Select(parameter => parameter.Position == 0 ? argument ?? Type.Missing : Type.Missing);
        // What the called method throws arrives as itself, not inside a TargetInvocationException.
        _method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, [.. arguments], null);
    }

    public override string ToString() => $"{_type.Name}.{_method.Name}";

    internal static AuthoredCall Read(ContentNode node, SceneObject? scope, ValueReader reader)
    {
        if (node.IsMap && node.Entries.Keys.FirstOrDefault(key => key is not ("call" or "on" or "with")) is { } unknown)
            throw node.Error($"a call has no field '{unknown}' (it has: call, on, with)");
        var name = node.IsMap ? node["call"] ?? throw node.Error("a call needs the field 'call'") : node;
        // The last dot divides type from method: A.B.Play gives the type A.B and the method Play.
        // A text with no dot, or with only a leading one, is refused.
        if (name.Text.LastIndexOf('.') is not (> 0 and var dot))
            throw name.Error("expected Type.Method");

        var type = ContentTypes.Resolve(name.Text[..dot], typeof(object), name);
        var method = FindMethod(type, name.Text[(dot + 1)..], node["with"] is not null)
                     ?? throw name.Error($"there is no public method {name.Text} that takes these arguments");
        // The first parameter exists whenever 'with' does, because FindMethod then passes over
        // methods that take none.
        var argument = node["with"] is { } given ? reader.Read(given, method.GetParameters()[0].ParameterType) : null;
        if (method.IsStatic || scope is null)
            return new AuthoredCall(type, method, null, argument);

        var target = node["on"] is { } on ? (Component)References.Resolve(on, type, scope) : FindTarget(type, scope);
        return new AuthoredCall(type, method, target ?? throw name.Error($"there is no {type.Name} in this template"), argument);
    }

    internal AuthoredCall CopyWith(Copier copier) => new(_type, _method, (Component?)copier.Copy(_target), copier.Copy(_argument));

    /// <summary>The overload with the fewest parameters that needs one argument at most.</summary>
    private static MethodInfo? FindMethod(Type type, string name, bool hasArgument) =>
        type.GetMethods(Callable)
            .Where(method => method.Name == name && method.GetParameters().Skip(1).All(parameter => parameter.IsOptional))
            .Where(method => !hasArgument || method.GetParameters().Length > 0)
            .MinBy(method => method.GetParameters().Length);

    /// <summary>
    /// Gives the first neighbour's match, or null when near is null or nothing fits; InvokeWith
    /// then goes on to the scene, while Read reports an error.
    /// </summary>
    private static Component? FindTarget(Type type, SceneObject? near) =>
        near?.Neighbourhood().Select(candidate => (Component?)References.Pick(candidate, type)).FirstOrDefault(match => match is not null);

    private Component FindInScene() =>
        Scene.FindAll<Component>(includeInactive: true).Find(_type.IsInstanceOfType)
        ?? throw new InvalidOperationException($"There is no {_type.Name} in the scene for {this}.");
}
