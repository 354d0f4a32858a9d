/*
 * Turns the boss's health into a number of barrages, then launches missiles at fixed intervals,
 * barrage after barrage. Each missile is a separate object that runs its own flight once Init is
 * called, so this action waits only between launches, not for impacts.
 */
namespace Velmora.Core.Gameplay.Entities.FSM;

/// <summary>Rains missiles around the player, in more barrages the weaker the boss is.</summary>
public sealed class MissileBarrageAction : TimedAction
{
    private const int MissileDamage = 333;
    private const float BlastScale = 1f;
    private const float DistanceFromPlayer = 5f;

    [Authored, Required] private MissileBarrageUtility _missileBarragePrefab = null!;
    [Authored] private int _baseMissilesPerBarrage = 3;

    /// <summary>Seconds of rest after each missile.</summary>
    [Authored] private float _missileInterval = 0.2f;

    /// <summary>Further seconds of rest between two barrages.</summary>
    [Authored] private float _barrageInterval = 1f;

    protected override IEnumerator<Wait> Steps()
    {
        EngineLog.Info($"Boss healthPercent = {Entity.HealthFraction}");
        // Health is read once, at the start, so damage taken later adds no barrage. The bounds are
        // exclusive: exactly 0.6 gives 2 barrages and exactly 0.3 gives 3.
        var barrages = Entity.HealthFraction switch
        {
            > 0.6f => 1,
            > 0.3f => 2,
            _ => 3,
        };

        for (var barrage = 0; barrage < barrages; barrage++)
        {
            // This adds to the rest after the last missile, so by default barrages are about 1.2
            // seconds apart.
            if (barrage > 0)
                yield return Wait.Seconds(_barrageInterval);

            for (var missile = 0; missile < _baseMissilesPerBarrage; missile++)
            {
                Launch();
                yield return Wait.Seconds(_missileInterval);
            }
        }
    }

    private void Launch()
    {
        // The player's position is read anew for each missile, so the barrage follows a moving
        // player.
        var target = CoordUtil.GetRandomPositionAroundPoint(PlayerPosition, DistanceFromPlayer, 0f);
        Scene.Instantiate(_missileBarragePrefab, Entity.Position, 0f).Init(MissileDamage, BlastScale, Entity.Owner, target);
    }
}
