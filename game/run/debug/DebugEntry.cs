using System.Reflection;

namespace Velmora.Debugging;

/// <summary>One thing that a developer can read, set or run: a member of <paramref name="Target"/>.</summary>
/// <param name="Group">Tells apart several targets in one category; null for the options themselves.</param>
public sealed record DebugEntry(object Target, MemberInfo Member, string Category, string? Group, string? DisplayName = null)
{
    /// <summary>What a script calls it: "GodMode", or "UserLevelTestUtility.Exp".</summary>
    public string Name => Group is null ? MemberName : $"{Group}.{MemberName}";

    public string Caption => DisplayName ?? MemberName;

    /// <summary>Null for an action.</summary>
    public Type? Kind => (Member as PropertyInfo)?.PropertyType ?? (Member as FieldInfo)?.FieldType;

    public bool IsWritable => Member is FieldInfo or PropertyInfo { CanWrite: true };

    public object? Value
    {
        get => Member is FieldInfo stored ? stored.GetValue(Target) : ((PropertyInfo)Member).GetValue(Target);
        set
        {
            if (Member is FieldInfo stored)
                stored.SetValue(Target, value);
            else
                ((PropertyInfo)Member).SetValue(Target, value);
        }
    }

    private string MemberName => Member.Name is ['_', var first, .. var rest] ? char.ToUpperInvariant(first) + rest : Member.Name;

    public void Run() => ((MethodInfo)Member).CreateDelegate<Action>(Target)();
}
