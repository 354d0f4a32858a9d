namespace Velmora.Core.Tutorial.Config;

/// <summary>Asks the player to rate the game.</summary>
public sealed class RateMeTutorialStep : InstantStep
{
    protected override void Act() => RateMeController.LaunchReviewFlow();
}
