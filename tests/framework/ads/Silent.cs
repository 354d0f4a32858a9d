using System.Reflection;

namespace Halvex.Tests.Ads;

/// <summary>An outside service that takes every call and never answers.</summary>
public class Silent : DispatchProxy
{
    public static T Create<T>() => Create<T, Silent>();

    protected override object? Invoke(MethodInfo? targetMethod, object?[]? args) => null;
}
