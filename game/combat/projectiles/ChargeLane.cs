namespace Velmora.Core.Gameplay.Combat;

/// <summary>Warns of a charge: draws a line from its own object along the way that the charger is about to run.</summary>
public sealed class ChargeLane : Component
{
    [Authored, Required] private LineRibbon _line = null!;
    [Authored, Required] private MovementProcessor _charger = null!;

    protected override void OnEnabled() => Lay();

    protected override void OnLateFrame() => Lay();

    private void Lay()
    {
        var start = Owner.Position2D;
        _line.PointCount = 2;
        _line.SetPoint(0, start);
        _line.SetPoint(1, start + _charger.TargetPosition - _charger.Owner.Position2D);
    }
}
