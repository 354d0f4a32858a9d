namespace Engine.Collision;

/// <summary>A component that hears the contacts of the colliders on and below its object, unless they have a nearer listener.</summary>
public interface IContactListener
{
    /// <summary>The first step of an overlap. Switching either collider off and on begins a new one.</summary>
    void OnContactEnter(Collider other)
    {
    }

    /// <summary>Every later step of an overlap.</summary>
    void OnContactStay(Collider other)
    {
    }

    /// <summary>The step after the two parted or one was switched off. A destroyed collider leaves without notice.</summary>
    void OnContactExit(Collider other)
    {
    }
}
