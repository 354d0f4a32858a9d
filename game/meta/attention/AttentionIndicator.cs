namespace Velmora.Core.Attention;

/// <summary>
/// A badge that says something waits to be done. An inactive message does not darken it: its subclass or its children do.
/// </summary>
public class AttentionIndicator : Component
{
    /// <summary>The marker that is shown and hidden; a child, so that the badge itself stays enabled.</summary>
    [Authored, Required] private SceneObject _attentionIndicatorObject = null!;

    /// <summary>The source it listens to.</summary>
    [Authored] private AttentionDataType _attentionType = AttentionDataType.None;

    public static event Action<AttentionIndicator>? OnIndicatorCreated;
    public static event Action<AttentionIndicator, bool>? OnActiveStatusChanged;

    /// <summary>A badge that shows while any of its children does.</summary>
    [Authored] public AttentionIndicator? Parent { get; private set; }

    [Authored] public bool IsPrimary { get; private set; }

    public bool IsActivated { get; private set; }

    public void SetParent(AttentionIndicator? parent) => Parent = parent;

    public void SetIndicatorVisibility(bool isOn)
    {
        IsActivated = isOn;
        _attentionIndicatorObject.SetActive(isOn);
        OnActiveStatusChanged?.Invoke(this, isOn);
    }

    /// <summary>Catches up with the last message of its source.</summary>
    public void Validate() => OnAttentionDataUpdate(AttentionController.GetCachedAttentionData(_attentionType));

    protected override void OnCreated()
    {
        EngineLog.Info($"[{GetType().FullName}] AttentionIndicator created");
        OnIndicatorCreated?.Invoke(this);
        AttentionController.OnAttentionDataUpdate += OnAttentionDataUpdate;
        SetIndicatorVisibility(false);
    }

    protected override void OnEnabled() => Validate();

    protected override void OnDestroyed()
    {
        AttentionController.OnAttentionDataUpdate -= OnAttentionDataUpdate;
        AttentionController.UnregisterIndicator(this);
    }

    protected virtual void OnAttentionDataUpdate(AttentionData? message)
    {
        if (message is { IsActive: true } && ListensTo(message))
            SetIndicatorVisibility(true);
    }

    protected bool ListensTo(AttentionData message) =>
        _attentionType == AttentionDataType.Any || _attentionType == message.AttentionDataType;
}
