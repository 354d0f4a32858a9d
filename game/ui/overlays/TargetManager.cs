namespace Velmora.UI.Overlays;

/// <summary>Keeps one arrow on the screen for each object that the player should find.</summary>
public sealed class TargetManager : Component
{
    public static TargetManager Instance { get; private set; } = null!;

    [Authored, Required] public TargetIndicator TargetIndicatorTemplate { get; private set; } = null!;
    [Authored, Required] public SceneObject Targetparent { get; private set; } = null!;

    /// <summary>The camera that projects the targets; the main one when absent.</summary>
    [Authored] public Camera? MainCamera { get; private set; }

    /// <summary>The tag that <see cref="FindAllTargets"/> looks for.</summary>
    [Authored] public string EnemyTag { get; private set; } = "Enemy";

    public List<TargetIndicator> TargetIndicators { get; } = [];

    /// <summary>Adds an arrow, which stays invisible until <see cref="SwitchVisibility"/> shows it.</summary>
    public void AddTarget(SceneObject targetTransform)
    {
        if (HasTargetIndicator(targetTransform))
        {
            EngineLog.Warning("Target indicator already exists");
            return;
        }

        var indicator = Scene.Instantiate(TargetIndicatorTemplate, Targetparent);
        indicator.Init(targetTransform, MainCamera ?? Camera.Main!);
        TargetIndicators.Add(indicator);
    }

    public void RemoveTarget(SceneObject targetTransform)
    {
        if (IndicatorOf(targetTransform) is { } indicator)
        {
            TargetIndicators.Remove(indicator);
            indicator.Deactivate();
        }
    }

    public bool HasTargetIndicator(SceneObject targetTransform) => IndicatorOf(targetTransform) is not null;

    /// <summary>Shows or hides every arrow; <paramref name="onComplete"/> runs once for each.</summary>
    public void SwitchVisibility(bool isVisible, Action? onComplete = null)
    {
        foreach (var indicator in TargetIndicators)
            indicator.SetVisibility(isVisible, onComplete);
    }

    public void FindAllTargets()
    {
        foreach (var root in Scene.Roots.ToArray())
            AddTaggedFrom(root);
    }

    protected override void OnCreated() => Instance ??= this;

    protected override void OnFixedStep()
    {
        foreach (var indicator in TargetIndicators)
            indicator.UpdateTargetPosition();
    }

    private TargetIndicator? IndicatorOf(SceneObject target) => TargetIndicators.Find(indicator => indicator.Target == target);

    private void AddTaggedFrom(SceneObject candidate)
    {
        if (candidate.IsActive && candidate.Tag == EnemyTag)
            AddTarget(candidate);

        foreach (var child in candidate.Children.ToArray())
            AddTaggedFrom(child);
    }
}
