using System.Reflection;

namespace Playtest;

/// <summary>Finds the rules and shots of this tool by their attribute, so that adding one touches no list.</summary>
internal static class Marked
{
    public static IEnumerable<MethodInfo> Methods<TAttribute>() where TAttribute : Attribute =>
        typeof(Marked).Assembly.GetTypes()
            .SelectMany(type => type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            .Where(method => method.IsDefined(typeof(TAttribute)));

    public static object? Call(this MethodInfo method, params object[] arguments) =>
        method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, arguments, null);
}
