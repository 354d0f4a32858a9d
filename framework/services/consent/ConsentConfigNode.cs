namespace Halvex.Privacy.Configuration;

/// <summary>Which view answers which kind of consent.</summary>
public sealed class ConsentConfigNode : ConfigNode
{
    public const string DefaultConfigKey = "consent";

    public List<ConsentTypeViewConfiguration>? consentTypeViewConfigurations;

    public override string Key => DefaultConfigKey;
}

/// <summary>One row of the <see cref="ConsentConfigNode"/>.</summary>
public sealed class ConsentTypeViewConfiguration
{
    public ConsentType consentType;

    /// <summary>The full name of an <see cref="IConsentView"/>; without one, the kind is unavailable.</summary>
    public string? consentViewTypeName;

    /// <summary>The broker keeps nothing on disk, so without this a later launch knows no answers until somebody asks.</summary>
    public bool askForConsentAutomatically;

    internal bool HasView => !string.IsNullOrEmpty(consentViewTypeName);
}
