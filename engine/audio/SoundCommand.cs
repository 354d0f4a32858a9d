namespace Engine.Audio;

/// <summary>What the audio device is asked to do.</summary>
public enum SoundAction
{
    Start,
    Pause,
    Resume,
    Adjust,
    Stop,
    OneShot,
}

/// <summary>One order to the audio device. The volume is linear and includes the mixer; the pitch is a speed factor.</summary>
public readonly record struct SoundCommand(SoundAction Action, int Voice, Sound Sound, float Volume, float Pitch, bool Loop);
