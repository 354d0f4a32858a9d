namespace Velmora.Effects;

/// <summary>Marks a pooled effect, and returns it when its animation ends.</summary>
public sealed class VfxEntry : Component
{
    [Authored] private Animator? _animator;

    private float _defaultSpeed = 1f;

    [Authored] public VFXType EffectType { get; internal set; }

    public void SetSpeed(float speed) => _animator?.Speed = speed;

    /// <summary>Called by an event at the end of the effect's clip.</summary>
    public void OnAnimationEnd()
    {
        VfxController.Instance.ReturnEffect(EffectType, Owner);
        if (_animator is null)
        {
            EngineLog.Error("[VfxEntry] Animator is not assigned.");
            return;
        }

        _animator.Speed = _defaultSpeed;
        _animator.Rewind();
    }

    protected override void OnCreated() => _defaultSpeed = _animator?.Speed ?? _defaultSpeed;
}
