namespace Halvex.Privacy;

/// <summary>The kinds of consent.</summary>
[Flags]
public enum ConsentType
{
    None = 0,
    Legal = 1,
    AdvertisingIdentifier = 2,
    All = Legal | AdvertisingIdentifier,
}

/// <summary>What the user has said.</summary>
public enum ConsentStatus
{
    Unknown,
    Granted,
    Denied,

    /// <summary>This application does not ask for that kind of consent.</summary>
    Unavailable,
}

/// <summary>One answer of the user.</summary>
/// <param name="ServiceIdentifier">For legal consent, the consent platform's template id of the service that the answer is about.</param>
public readonly record struct Consent(ConsentType Type, string? ServiceIdentifier, ConsentStatus Status)
{
    public Consent(ConsentType type, ConsentStatus status) : this(type, null, status)
    {
    }
}
