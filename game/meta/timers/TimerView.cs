/*
 * Ties a view to the static tick and completion events of TimerHandler, from Init until the
 * component is disabled.
 */
namespace Velmora.Core.Infrastructure.Timer;

/// <summary>A view that follows one timer until that completes or the view is hidden.</summary>
public class TimerView : Component
{
    public Timer? Timer { get; protected set; }

    public virtual void Init(Timer? timer)
    {
        Timer = timer;
        if (timer is null)
            return;

        // Removing earlier handlers first keeps a repeated Init from running OnTick twice per
        // tick.
        Unsubscribe();
        TimerHandler.OnTick += OnTick;
        TimerHandler.OnTimerComplete += OnComplete;
        OnTick();
    }

    protected virtual void OnTick()
    {
    }

    /// <summary>
    /// Another timer's completion leaves Timer as it is.
    /// </summary>
    protected virtual void OnComplete(Timer timer)
    {
        if (timer == Timer)
            Timer = null;
    }

    protected override void OnDisabled() => Unsubscribe();

    private void Unsubscribe()
    {
        TimerHandler.OnTick -= OnTick;
        TimerHandler.OnTimerComplete -= OnComplete;
    }
}
