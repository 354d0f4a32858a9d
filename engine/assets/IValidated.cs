namespace Engine;

/// <summary>An asset, component or record with rules of its own, checked once it and all it refers to are loaded.</summary>
public interface IValidated
{
    /// <summary>Throws <c>source.Error(…)</c> when a rule is broken.</summary>
    void Validate(ContentNode source);
}
