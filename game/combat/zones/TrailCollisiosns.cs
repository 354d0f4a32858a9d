using System.Runtime.InteropServices;

namespace Velmora.Core.Gameplay.Combat;

/// <summary>Keeps an edge collider along a trail, and drops flames on the way. The flames must remove themselves.</summary>
public sealed class TrailCollisiosns : Component
{
    private const float SecondsBetweenFlames = 0.15f;

    private readonly List<Vector2> _points = [];

    /// <summary>Taken from the same object when it is left out.</summary>
    [Authored] private TrailRibbon _myTrail = null!;
    [Authored, Required] private EdgeCollider _myCollider = null!;
    [Authored, Required] private SceneObject _flame = null!;

    protected override void OnCreated() => _myTrail ??= Owner.Require<TrailRibbon>();

    // The player is switched off between waves, which ends the routine.
    protected override void OnEnabled() => Run(DropFlames());

    protected override void OnDisabled() => StopAllRoutines();

    protected override void OnFrame()
    {
        _points.Clear();
        for (var i = 0; i < _myTrail.PointCount; i++)
            _points.Add(_myCollider.Owner.ToLocal(_myTrail.GetPoint(i)));
        while (_points.Count < 2)
            _points.Add(_myCollider.Owner.ToLocal(Owner.Position2D));
        _myCollider.SetPoints(CollectionsMarshal.AsSpan(_points));
    }

    protected override void OnDestroyed() => _myCollider.Enabled = false;

    private IEnumerator<Wait> DropFlames()
    {
        while (true)
        {
            yield return Wait.Seconds(SecondsBetweenFlames);
            var flame = Scene.Instantiate(_flame, Position, 0f, null);
            flame.Get<VoidZone>()?.Init();
        }
    }
}
