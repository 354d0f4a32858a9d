using System.Globalization;

namespace Velmora.Tests.Run;

public class ReplayTests
{
    private static readonly Vector2[] Route = [new(1f, 0f), new(0f, 1f), new(-1f, -1f), Vector2.Zero];

    /// <summary>A monkey's script replays a failure only if nothing but the seed and the touches decides what happens.</summary>
    [Fact]
    public void TheSameSeedAndTouchesGiveTheSameFight()
    {
        var (first, again, otherSeed) = (Fight(seed: 5), Fight(seed: 5), Fight(seed: 6));
        Assert.Equal(first, again);
        Assert.NotEqual(first, otherSeed);
    }

    /// <summary>Where the player and every enemy stand, and what the fight has cost and earned, after a walk through a wave.</summary>
    private static string Fight(int seed)
    {
        var outcome = "";
        Sandbox.Run(() =>
        {
            Game.Start(seed: seed);
            Game.StartLevel(0, 1);
            foreach (var direction in Route)
            {
                Finger.Steer(direction);
                Sim.Seconds(3f);
            }

            var player = EntitiesController.Player;
            var places = EntitiesController.Enemies.Select(enemy => Place(enemy.Owner.Position2D)).Prepend(Place(player.Owner.Position2D));
            outcome = $"{player.HealthProcessor.CurrentHealth} health, {WaveCurrencyController.CurrentCurrencyAmount} chips, "
                      + $"{EntitiesController.Enemies.Count} enemies at {string.Join(' ', places)}";
        });
        return outcome;
    }

    private static string Place(Vector2 point) => string.Create(CultureInfo.InvariantCulture, $"({point.X:F3},{point.Y:F3})");
}
