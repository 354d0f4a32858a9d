using System.Reflection;

namespace Velmora.Debugging;

/// <summary>
/// Everything that the debug panel shows and a script can call: the options, the running timers and the developer utilities.
/// </summary>
public static class DebugCommands
{
    private const string UtilitiesCategory = "8. Utilities";
    private const BindingFlags OwnMembers =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>Made on first use, so that an ordinary launch has none of them.</summary>
    private static SceneObject Utilities => field ??= Scene.Instantiate(Content.Load<SceneObject>("Debug/Utilities"), null);

    public static List<DebugEntry> Entries() =>
    [
        .. OptionsOf(DebugOptions.Current, groupName: null),
        .. TimerHandler.GetAllTimersStats().SelectMany(kind =>
            kind.Value.SelectMany((timer, index) => OptionsOf(new DebugSettingTimer(timer), $"{kind.Key}Timer{index + 1}"))),
        .. Utilities.Components.OfType<DeveloperUtility>().SelectMany(EntriesOf),
    ];

    /// <summary>Runs the action of that name, or sets the value of that name.</summary>
    /// <param name="value">Written as in a content file: a number, true or false, an enumerator, or an asset's path.</param>
    public static void Perform(string name, string? value = null)
    {
        switch (Entries().Find(entry => entry.Name == name), value)
        {
            case (null, _):
                throw new ArgumentException($"There is no '{name}'. There are: {string.Join(", ", Entries().Select(entry => entry.Name))}");
            case ({ Kind: null } action, null):
                action.Run();
                break;
            case ({ Kind: { } kind, IsWritable: true } setting, not null):
                setting.Value = Parse(kind, value);
                break;
            default:
                throw new ArgumentException($"An action takes no value and a setting takes one; '{name}' cannot be used like that.");
        }
    }

    private static object? Parse(Type kind, string text) => typeof(Content).GetMethod(nameof(Content.Parse))!.MakeGenericMethod(kind)
        .Invoke(null, BindingFlags.DoNotWrapExceptions, null, [text], null);

    private static IEnumerable<DebugEntry> OptionsOf(object target, string? groupName) =>
        from member in target.GetType().GetMembers(OwnMembers)
        let option = member.GetCustomAttribute<OptionAttribute>()
        where option is not null
        orderby option.Sort
        select new DebugEntry(target, member, option.Category, groupName, option.DisplayName);

    private static IEnumerable<DebugEntry> EntriesOf(DeveloperUtility utility)
    {
        var type = utility.GetType();
        IEnumerable<MemberInfo> members = [.. type.GetFields(OwnMembers), .. type.GetMethods(OwnMembers).Where(method => method.IsPublic)];
        return members.Select(member => new DebugEntry(utility, member, UtilitiesCategory, type.Name));
    }
}
