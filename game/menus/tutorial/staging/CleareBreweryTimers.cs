namespace Velmora.Core.Tutorial.Config;

/// <summary>Empties the barrels, so that a lesson which is played again finds them idle.</summary>
public sealed class CleareBreweryTimers : InstantStep
{
    private const int Barrels = 3;

    protected override void Act()
    {
        for (var tier = 0; tier < Barrels; tier++)
            BreweryController.RemoveBreweryTimer(tier);
    }
}
