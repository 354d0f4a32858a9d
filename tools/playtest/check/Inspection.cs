namespace Playtest;

/// <summary>What rules need to look into loaded content and to report on it.</summary>
internal static class Inspection
{
    /// <summary>An authored member that its type keeps to itself, by its name in content.</summary>
    public static T Authored<T>(this object holder, string key) =>
        (T)AuthoredMember.Of(holder.GetType()).Last(member => member.Key == key).GetFrom(holder)!;

    /// <summary>A fault at this place for each check that is broken.</summary>
    public static IEnumerable<ContentException> Faults(this ContentLocation place, params (bool IsBroken, string Problem)[] checks) =>
        checks.Where(check => check.IsBroken).Select(check => place.Error(check.Problem));
}
