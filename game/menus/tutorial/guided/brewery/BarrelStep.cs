namespace Velmora.Core.Tutorial.Config;

/// <summary>A step that points at a button of one of the brewery's barrels.</summary>
public abstract class BarrelStep : PressButtonStep
{
    /// <summary>The barrel's tier, from 0.</summary>
    [Authored] private int _barrelIndex;

    protected BreweryTimerView Barrel => BreweryScreen.Instance.GetBreweryTimerView(_barrelIndex)!;
}
