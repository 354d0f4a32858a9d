namespace Velmora.Core.Gameplay.Hazard;

/// <summary>A lamp in a dark level: it opens for a while and lights its surroundings.</summary>
public sealed class RevealingHazard : Hazard
{
    private const float LightRadius = 0.03f;
    private const float LightFadeSpeed = 2f;
    private const float OpenMaskScale = 10f;

    /// <summary>Has the clips "Open" and "Close".</summary>
    [Authored, Required] private Animator _animator = null!;

    /// <summary>Scaled from 0 to 10 as the hazard opens.</summary>
    [Authored, Required] private SceneObject _mask = null!;

    /// <summary>It stays open for a time between this and <see cref="_maxInterval"/>, in seconds.</summary>
    [Authored] private float _minInterval = 14f;
    [Authored] private float _maxInterval = 20f;

    /// <summary>Seconds that the mask takes to open or close.</summary>
    [Authored] private float _scaleDuration = 0.5f;

    public bool IsRevealing { get; private set; }

    public void StartRevealing()
    {
        StopAllRoutines();
        IsRevealing = true;
        _animator.SetTrigger("Open");
        DynamicLightController.Instance?.RegisterLight(Owner, LightRadius, LightFadeSpeed);
        ScaleMask(OpenMaskScale, Ease.OutBack);
        Run(CloseLater());
    }

    public void StopRevealing()
    {
        IsRevealing = false;
        _animator.SetTrigger("Close");
        RemoveLight();
        ScaleMask(0f, Ease.InBack);
    }

    public override void Deactivate()
    {
        RemoveLight();
        base.Deactivate();
    }

    protected override void OnDestroyed() => RemoveLight();

    private void RemoveLight() => DynamicLightController.Instance?.RemoveLight(Owner);

    private void ScaleMask(float scale, Ease ease)
    {
        Tween.KillAll(_mask);
        _mask.TweenScale(new Vector3(scale), _scaleDuration).With(ease);
    }

    private IEnumerator<Wait> CloseLater()
    {
        yield return Wait.Seconds(Dice.Range(_minInterval, _maxInterval));
        if (IsRevealing)
            StopRevealing();
    }
}
