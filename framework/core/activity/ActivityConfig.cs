namespace Halvex.Config;

/// <summary>The settings of the busy mode.</summary>
public sealed class ActivityConfig : ConfigNode
{
    public const string DefaultConfigKey = "activityConfig";

    /// <summary>The state that an application with a state machine enters while it is busy.</summary>
    public string activityStateKey = "activity";

    public override string Key => DefaultConfigKey;
}
