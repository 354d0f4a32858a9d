using System.Reflection;

namespace Halvex.Advertisements;

/// <summary>Gives a result interface the name that its unit has in the configuration and in the tester console.</summary>
[AttributeUsage(AttributeTargets.Interface)]
public sealed class AdUnitNameAttribute(string adUnitName) : Attribute
{
    public readonly string adUnitName = adUnitName;

    public static string NameOf(Type resultType) => resultType.GetCustomAttribute<AdUnitNameAttribute>()?.adUnitName ?? resultType.Name;
}
