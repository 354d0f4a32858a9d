using System.Reflection;
using System.Runtime.CompilerServices;

namespace Harness;

/// <summary>Carries what a lambda captured between two load contexts.</summary>
internal static class Closure
{
    private const BindingFlags AllFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// A value as an instance of the other context's type. Library values pass as they are; the rest is copied field by field.
    /// </summary>
    public static object? Translate(object? value, Func<Type, Type> counterpart)
    {
        if (value is null || counterpart(value.GetType()) is var type && type == value.GetType())
            return value;
        if (value is Delegate callback)
            return TranslateDelegate(callback, counterpart);
        if (type.IsEnum)
            return Enum.ToObject(type, Convert.ToInt64(value));
        if (value is Array array)
            return TranslateArray(array, type, counterpart);

        var twin = RuntimeHelpers.GetUninitializedObject(type);
        CopyFields(value, twin, counterpart);
        return twin;
    }

    public static Delegate TranslateDelegate(Delegate callback, Func<Type, Type> counterpart)
    {
        var method = counterpart(callback.Method.DeclaringType!)
            .GetMethods(AllFields | BindingFlags.Static | BindingFlags.DeclaredOnly)
            .Single(candidate => candidate.MetadataToken == callback.Method.MetadataToken);
        return method.CreateDelegate(counterpart(callback.GetType()), Translate(callback.Target, counterpart));
    }

    /// <summary>Hands back the captured variables that hold plain values, so that a caller sees what the body assigned to them.</summary>
    public static void CopyBack(object? from, object? to)
    {
        if (from is null || to is null || !to.GetType().IsDefined(typeof(CompilerGeneratedAttribute)))
            return;
        foreach (var (source, target) in from.GetType().GetFields(AllFields).Zip(to.GetType().GetFields(AllFields)))
        {
            var value = source.GetValue(from);
            if (target.FieldType.IsEnum)
                target.SetValue(to, Enum.ToObject(target.FieldType, Convert.ToInt64(value)));
            else if (source.FieldType == target.FieldType && value is not Delegate)
                target.SetValue(to, value);
            else
                CopyBack(value, target.GetValue(to));
        }
    }

    private static void CopyFields(object from, object to, Func<Type, Type> counterpart)
    {
        for (Type? source = from.GetType(), target = to.GetType(); source is not null; source = source.BaseType, target = target!.BaseType)
        {
            foreach (var field in source.GetFields(AllFields | BindingFlags.DeclaredOnly))
            {
                var value = field.GetValue(from);
                // A closure may cache a delegate to itself; the copy makes its own when it needs one.
                if (value is Delegate callback)
                    value = callback.Target == from ? null : TranslateDelegate(callback, counterpart);
                else
                    value = Translate(value, counterpart);
                target!.GetField(field.Name, AllFields)!.SetValue(to, value);
            }
        }
    }

    private static Array TranslateArray(Array array, Type type, Func<Type, Type> counterpart)
    {
        var twin = Array.CreateInstanceFromArrayType(type, array.Length);
        for (var i = 0; i < array.Length; i++)
            twin.SetValue(Translate(array.GetValue(i), counterpart), i);
        return twin;
    }
}
