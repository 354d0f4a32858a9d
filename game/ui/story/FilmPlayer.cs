namespace Velmora.UI.Story;

/// <summary>Shows a <see cref="Film"/> inside its own box.</summary>
public sealed class FilmPlayer : Component
{
    private SceneObject? _picture;
    private Routine? _countdown;

    /// <summary>Raised when the film has played to its end. Its last picture stays until the player is stopped or hidden.</summary>
    public event Action? Ended;

    public void Play(Film film)
    {
        Stop();
        _picture = Scene.Instantiate(film.Picture, Owner);
        _countdown = Run(EndAfter(film.Length));
    }

    public void Stop()
    {
        _countdown?.Stop();
        _picture?.Destroy();
    }

    protected override void OnDisabled() => Stop();

    private IEnumerator<Wait> EndAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        Ended?.Invoke();
    }
}
