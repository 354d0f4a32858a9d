namespace Halvex.CrossPromo;

/// <summary>A run of attempts with doubling waits. It lasts half a minute, or half an hour once the server has reported an error.</summary>
internal sealed class RetryCycle
{
    private const double WindowSeconds = 30;
    private const double ServerErrorWindowSeconds = 1800;

    private readonly double _startedAt = Clock.RealTime;
    private double _window = WindowSeconds;

    public int Attempts { get; private set; }

    /// <summary>The wait that follows the current attempt, should it fail.</summary>
    public double DelaySeconds { get; private set; } = 0.5;

    public bool SawServerError { get; set; }

    /// <summary>An error widens the window only if the attempt after it still fits the narrow one.</summary>
    public bool TryBeginAttempt()
    {
        if (Clock.RealTime - _startedAt >= _window)
            return false;

        if (SawServerError)
            _window = ServerErrorWindowSeconds;
        Attempts++;
        return true;
    }

    public async Task Wait()
    {
        await Clock.Delay(TimeSpan.FromSeconds(DelaySeconds));
        DelaySeconds *= 2;
    }
}
