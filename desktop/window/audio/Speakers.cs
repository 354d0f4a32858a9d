/*
 * Carries out the engine's queued sound commands on the audio device, once for each step that the
 * game loop plays. PlayQueue hands the commands in order to Obey, which either fires a one-shot
 * and forgets it or acts on a voice kept under the command's number. Recordings load on first use
 * and stay until Dispose. SetSuspended works beside the queue and touches only voices that were
 * sounding when the pause began.
 */
using Engine.Audio;
using Microsoft.Xna.Framework.Audio;

namespace Desktop;

/// <summary>Mirrors the engine's sound queue on the audio device. Without a device it does nothing.</summary>
internal sealed class Speakers : IDisposable
{
    /// <summary>
    /// A null marks a sound whose file was missing, so the disk is not asked again.
    /// </summary>
    private readonly Dictionary<Sound, SoundEffect?> _recordings = [];
    private readonly Dictionary<int, SoundEffectInstance> _voices = [];
    private readonly List<SoundEffectInstance> _suspended = [];
    private readonly bool _hasDevice = OpenDevice();

    public void PlayQueue()
    {
        for (var i = 0; _hasDevice && i < SoundQueue.Commands.Count; i++)
            Obey(SoundQueue.Commands[i]);
    }

    /// <summary>Holds every playing voice while the application is paused, and lets those same voices go on.</summary>
    public void SetSuspended(bool isSuspended)
    {
        // Voices that the game itself paused are never in this list, so they stay paused here. The
        // game loop plays no queue during a pause, so Stop cannot have disposed a listed voice.
        _suspended.ForEach(voice => voice.Resume());
        _suspended.Clear();
        if (isSuspended)
            _suspended.AddRange(_voices.Values.Where(voice => voice.State == SoundState.Playing));
        _suspended.ForEach(voice => voice.Pause());
    }

    public void Dispose()
    {
        foreach (var voice in _voices.Values)
            voice.Dispose();
        foreach (var recording in _recordings.Values)
            recording?.Dispose();
    }

    private static bool OpenDevice()
    {
        AlsaChatter.Silence();
        try
        {
            SoundEffect.Initialize();
            return true;
        }
        catch (NoAudioHardwareException)
        {
            EngineLog.Info("There is no sound device; playing in silence.");
            return false;
        }
    }

    /// <summary>
    /// Turns a speed factor into the device's pitch in octaves: 2 gives 1, 1 gives 0, 0.5 gives -1.
    /// Zero or less is raised to the smallest float, as it has no logarithm, and ends at -1.
    /// </summary>
    private static float Octaves(float speed) => Math.Clamp(MathF.Log2(MathF.Max(speed, float.Epsilon)), -1f, 1f);

    private static void Adjust(SoundEffectInstance voice, in SoundCommand command)
    {
        voice.Volume = Maths.Saturate(command.Volume);
        voice.Pitch = Octaves(command.Pitch);
    }

    private void Obey(in SoundCommand command)
    {
        var voice = _voices.GetValueOrDefault(command.Voice);
        switch (command.Action)
        {
            case SoundAction.OneShot:
                RecordingOf(command.Sound)?.Play(Maths.Saturate(command.Volume), Octaves(command.Pitch), pan: 0f);
                break;
            case SoundAction.Start:
                // A reused number must release its old voice before Start overwrites the entry.
                Stop(command.Voice);
                Start(command);
                break;
            case SoundAction.Stop:
                Stop(command.Voice);
                break;
            case SoundAction.Pause:
                voice?.Pause();
                break;
            case SoundAction.Resume when voice is { State: SoundState.Paused }:
                voice.Resume();
                break;
            case SoundAction.Adjust when voice != null:
                Adjust(voice, command);
                break;
        }
    }

    private void Start(in SoundCommand command)
    {
        if (RecordingOf(command.Sound)?.CreateInstance() is not { } voice)
            return;

        // Stored before playing, so that Stop can find and dispose it if the device refuses.
        _voices[command.Voice] = voice;
        voice.IsLooped = command.Loop;
        Adjust(voice, command);
        try
        {
            voice.Play();
        }
        catch (InstancePlayLimitException)
        {
            // With every channel of the device sounding, one more will not be missed.
            Stop(command.Voice);
        }
    }

    private void Stop(int number)
    {
        if (_voices.Remove(number, out var voice))
            voice.Dispose();
    }

    private SoundEffect? RecordingOf(Sound sound)
    {
        if (!_recordings.TryGetValue(sound, out var recording))
            _recordings[sound] = recording = File.Exists(sound.File) ? SoundEffect.FromFile(sound.File) : null;
        return recording;
    }
}
