using System.Diagnostics;
using System.Reflection;

namespace Halvex.FilteredLogger;

/// <summary>Names whoever is logging: each level of its namespace, then its type, then its method.</summary>
internal static class CallerCategories
{
    public static string[] GenerateCategoriesFromStack()
    {
        foreach (var frame in new StackTrace().GetFrames())
        {
            if (frame.GetMethod() is { DeclaringType: { } type } method && !IsMachinery(type))
                return Of(type, method);
        }

        return [];
    }

    private static bool IsMachinery(Type type) => type == typeof(Log) || type == typeof(Logger) || type == typeof(CallerCategories);

    private static string[] Of(Type type, MethodBase method)
    {
        // Lambdas, iterators and async methods live in generated members named "<Method>…" after the method that holds them.
        var name = method.Name;
        for (; type is { Name: ['<', ..], DeclaringType: { } outer }; type = outer)
        {
            if (!name.StartsWith('<'))
                name = type.Name;
        }

        var typeName = type.Name.Split('`')[0];
        if (string.IsNullOrEmpty(type.Namespace))
            return [typeName];

        string[] parts = [.. type.Namespace.Split('.'), typeName, name.TrimStart('<').Split('>')[0]];
        return [.. parts.Select((_, last) => string.Join('.', parts[..(last + 1)]))];
    }
}
