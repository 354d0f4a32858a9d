/*
 * Classifies types as lists or dictionaries, finds their element or value types, makes default
 * values and lists instance fields. The element and value look-ups repeat the matching shape test
 * and throw when it fails, so callers in doubt ask IsListOrArray or IsDictionary first. The field
 * listing relies on Lineage to walk the base types.
 */
using System.Collections;
using System.Reflection;

namespace Halvex.Utility;

// What the JSON mapping asks about the shape of a type.
public static partial class ReflectionUtility
{
    /// <summary>
    /// DeclaredOnly keeps inherited fields from appearing twice, as GetAllFieldsForType visits each
    /// base type itself.
    /// </summary>
    private const BindingFlags OwnFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// List&lt;int&gt; passes, but ArrayList is not generic and IList&lt;int&gt; does not extend
    /// the non-generic IList, so both fail.
    /// </summary>
    public static bool IsListOrArray(Type type) => type.IsArray || (type.IsConstructedGenericType && type.IsAssignableTo(typeof(IList)));

    public static bool IsDictionary(Type type) => type.IsConstructedGenericType && type.IsAssignableTo(typeof(IDictionary));

    /// <summary>
    /// GetElementType is null for a List&lt;int&gt;, whose first generic argument is taken instead;
    /// int[][] gives int[].
    /// </summary>
    public static Type GetArrayTypeElementType(Type type) => IsListOrArray(type)
        ? type.GetElementType() ?? type.GenericTypeArguments[0]
        : throw new ArgumentException("Give type is not an array type");

    public static Type GetDictionaryValueType(Type type) =>
        IsDictionary(type) ? type.GenericTypeArguments[^1] : throw new ArgumentException("Give type is not an dictionary type");

    public static object? GetDefaultValue(Type? type)
    {
        // void counts as a value type, so it needs its own test.
        if (type is not { IsValueType: true } || type == typeof(void))
            return null;

        if (type.ContainsGenericParameters)
        {
            throw new ArgumentException(
                $"The supplied value type <{type}> contains generic parameters, so the default value cannot be retrieved");
        }

        if (!type.IsVisible)
        {
            throw new ArgumentException(
                $"The supplied value type <{type}> is not a publicly-visible type, so the default value cannot be retrieved");
        }

        try
        {
            // Gives 0 for int and null for int?.
            return Activator.CreateInstance(type);
        }
        catch (Exception error)
        {
            throw new ArgumentException(
                $"The Activator.CreateInstance method could not create a default instance of the supplied value type <{type}> " +
                $"(Inner Exception message: \"{error.Message}\")",
                error);
        }
    }

    /// <summary>Instance fields of any visibility in declaration order: the type's own, then those of each base type.</summary>
    public static IEnumerable<FieldInfo> GetAllFieldsForType(Type? type) =>
        Lineage(type).SelectMany(level => level.GetFields(OwnFields).OrderBy(field => field.MetadataToken));
}
