namespace Engine;

/// <summary>A value with a notation of its own in content. It is shared, not copied, when its holder is instantiated.</summary>
public interface IReadable<TSelf> where TSelf : IReadable<TSelf>
{
    /// <exception cref="ContentException">The node does not describe such a value.</exception>
    static abstract TSelf Read(ContentNode node);
}
