namespace Engine.Animation;

/// <summary>A component with named clips that a timeline can start.</summary>
public interface IClipPlayer
{
    void PlayClip(string name, bool loop);
}
