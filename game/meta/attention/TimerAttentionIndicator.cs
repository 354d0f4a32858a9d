namespace Velmora.Core.Loadout;

/// <summary>Shows while its barrel, or the patrol, waits to be claimed.</summary>
public sealed class TimerAttentionIndicator : AttentionIndicator
{
    /// <summary>The barrel of a brewery badge.</summary>
    [Authored] private int _tierIndex = 0;

    protected override void OnAttentionDataUpdate(AttentionData? message)
    {
        base.OnAttentionDataUpdate(message);
        if (message is BreweryAttentionData brewery && ListensTo(message))
            SetIndicatorVisibility(brewery.CompletedBarrels.Contains(_tierIndex));
        else if (message is BarAttentionData bar && ListensTo(message))
            SetIndicatorVisibility(bar.IsPatrolCompleted);
    }
}
