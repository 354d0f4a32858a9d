namespace Velmora.Core.Gameplay.Entities.FSM;

/// <summary>Teleports to a random point on a ring around the player.</summary>
public sealed class ChengePositionAction : InstantAction
{
    /// <summary>World units from the player.</summary>
    [Authored] private float _radius;

    protected override void Apply() => Entity.Owner.Position = CoordUtil.GetRandomPositionAroundPoint(PlayerPosition, _radius, 0f).WithZ();
}
