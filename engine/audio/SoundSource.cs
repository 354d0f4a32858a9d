namespace Engine.Audio;

/// <summary>Plays one <see cref="Sound"/> that can be paused, looped and adjusted. It runs on unscaled time.</summary>
public sealed class SoundSource : Component
{
    /// <summary>The last order given to the device, while it holds a voice for this source.</summary>
    private SoundCommand? _sent;

    [Authored] public Sound? Clip { get; set; }

    /// <summary>From 0 to 1, before the mixer.</summary>
    [Authored] public float Volume { get; set; } = 1f;

    /// <summary>A speed factor: 2 is an octave up.</summary>
    [Authored] public float Pitch { get; set; } = 1f;

    [Authored] public bool Loop { get; set; }
    [Authored] public MixerGroup Group { get; set; } = MixerGroup.Effects;
    [Authored] public bool PlayOnEnabled { get; set; }

    public bool IsPlaying => _sent is { Action: not SoundAction.Pause };

    /// <summary>The position in the clip, in seconds.</summary>
    public float Time { get; private set; }

    /// <summary>Resumes a paused clip; otherwise starts it from its beginning.</summary>
    public void Play()
    {
        if (Clip is null || !IsRunning)
            return;

        if (_sent is { Action: SoundAction.Pause } paused && paused.Sound == Clip)
        {
            Send(SoundAction.Resume, Clip);
            return;
        }

        Time = 0f;
        Send(SoundAction.Start, Clip);
    }

    public void Pause()
    {
        if (IsPlaying && _sent is { } sent)
            Send(SoundAction.Pause, sent.Sound);
    }

    public void Stop()
    {
        if (_sent is { } sent)
            Send(SoundAction.Stop, sent.Sound);

        _sent = null;
        Time = 0f;
    }

    /// <summary>Goes back to the beginning; a playing source plays on from there.</summary>
    public void Rewind()
    {
        if (IsPlaying)
            Play();
        else
            Stop();
    }

    protected override void OnEnabled()
    {
        if (PlayOnEnabled)
            Play();
    }

    protected override void OnDisabled() => Stop();

    protected override void OnLateFrame()
    {
        if (!IsPlaying || _sent is not { } sent)
            return;

        Time += Clock.UnscaledDelta * Pitch;
        var length = sent.Sound.Length;
        if (Time >= length && !sent.Loop)
        {
            Stop();
            return;
        }

        if (length > 0f)
            Time %= length;

        if (sent.Volume != Mixer.Output(Group, Volume) || sent.Pitch != Pitch)
            Send(SoundAction.Adjust, sent.Sound);
    }

    private void Send(SoundAction action, Sound sound)
    {
        var voice = _sent?.Voice ?? SoundQueue.NewVoice();
        _sent = new SoundCommand(action, voice, sound, Mixer.Output(Group, Volume), Pitch, Loop);
        SoundQueue.Add(_sent.Value);
    }
}
