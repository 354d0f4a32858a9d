namespace Halvex.Privacy.Usercentrics;

/// <summary>The settings of the consent platform.</summary>
public sealed class UsercentricsConfigNode : ConfigNode
{
    public const string DefaultConfigKey = "usercentrics";

    public string? settingsId;
    public string? ruleSetId;

    /// <summary>The rule set that a re-initialisation switches to.</summary>
    public string? alternativeRuleSetId;
    public UsercentricsPopupLayout popupLayout;
    public bool shouldPauseGame = true;
    public UsercentricsLoggerLevel loggerLevel;

    /// <summary>Shows the first layer even to a user who has decided.</summary>
    public bool forcePopupDisplay;

    public override string Key => DefaultConfigKey;
}

/// <summary>The shape of the platform's first layer.</summary>
public enum UsercentricsPopupLayout
{
    Default,
    Sheet,
    BottomPopup,
    CenterPopup,
    Fullscreen,
}

/// <summary>How much the platform logs.</summary>
public enum UsercentricsLoggerLevel
{
    None,
    Error,
    Warning,
    Debug,
}
