/*
 * Gathers sound orders in a pending list that sources and PlayOnce append to. Publish, hooked to
 * the output phase by the first Add, swaps it with the published one. Both lists are reused, so a
 * list read from Commands is emptied at the next swap.
 */
namespace Engine.Audio;

/// <summary>Collects the orders of one step for the window to play.</summary>
public static class SoundQueue
{
    private static List<SoundCommand> _pending = [];
    private static List<SoundCommand> _published = [];
    private static int _lastVoice;
    private static bool _isHooked;

    /// <summary>The orders of the last step, oldest first.</summary>
    public static IReadOnlyList<SoundCommand> Commands => _published;

    public static void PlayOnce(Sound sound, float volume = 1f, float pitch = 1f, MixerGroup group = MixerGroup.Effects) =>
        Add(new SoundCommand(SoundAction.OneShot, Voice: 0, sound, Mixer.Output(group, volume), pitch, Loop: false));

    /// <summary>
    /// Counts from 1, which leaves 0 to the one-shots.
    /// </summary>
    internal static int NewVoice() => ++_lastVoice;

    internal static void Add(in SoundCommand command)
    {
        if (!_isHooked)
        {
            _isHooked = true;
            Runtime.On(FramePhase.Output, Publish);
        }

        _pending.Add(command);
    }

    private static void Publish()
    {
        (_published, _pending) = (_pending, _published);
        _pending.Clear();
    }
}
