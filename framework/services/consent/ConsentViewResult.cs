namespace Halvex.Privacy;

/// <summary>How a request for consent ended.</summary>
/// <param name="Consents">Null in a result that only carries an error.</param>
/// <param name="ConsentErrors">The error of each view that failed, in the result of a request over several views.</param>
public readonly record struct ConsentViewResult(
    IReadOnlyList<Consent>? Consents, string? Error, IReadOnlyDictionary<ConsentType, string>? ConsentErrors)
{
    public ConsentViewResult(IReadOnlyList<Consent> consents) : this(consents, null, null)
    {
    }

    public ConsentViewResult(string error) : this(null, error, null)
    {
    }

    public bool HasError => !string.IsNullOrEmpty(Error);
}
