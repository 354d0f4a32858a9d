namespace Velmora.Core.Gameplay.Entities.Processors;

/// <summary>Links an entity to the barrier that its behaviour can raise.</summary>
public sealed class BarrierProcessor : Component
{
    [Authored, Required] private ProtectionBarrier _barrier = null!;

    public bool IsBarrierActivated => _barrier.IsBarrierActivated;

    /// <summary>Every life starts with the barrier down.</summary>
    public void Init() => _barrier.Lower();

    public void ActivateBarrier(int barrierHealth) => _barrier.ActivateBarrier(barrierHealth);

    public bool IsBarrierActive() => IsBarrierActivated;
}
