namespace Velmora.Cutscenes;

/// <summary>Names the animated parts of an object that is authored for a cutscene.</summary>
public sealed class Actor : Component
{
    [Authored] public Skeleton? Skeleton { get; private set; }
    [Authored] public Animator? Animator { get; private set; }
}
