namespace Velmora.UI.Popups;

/// <summary>Shows what has just been granted until the player taps it away. It grants nothing itself.</summary>
public sealed class RewardsPopup : PopupBase
{
    private const float PulseScale = 1.05f;

    [Authored, Required] private Button _overlayButton = null!;
    [Authored, Required] private SceneObject _displayParent = null!;
    [Authored, Required] private ItemIconDisplay _displayTemplate = null!;

    /// <summary>Seconds that an icon takes to pop up, and then to pulse once.</summary>
    [Authored] private float _scaleDuration = 0.5f;

    private CountableItemType _countableItemType;

    public static event Action? OnRewardOverlayTap;

    public override PopupType Type => PopupType.RewardsPopup;

    /// <summary>Adds an icon beside those already shown.</summary>
    public void Init(CountableItem countableItem)
    {
        _countableItemType = countableItem.CountableType;
        SpawnAndAnimateDisplay().Init(countableItem, false);
    }

    /// <inheritdoc cref="Init(CountableItem)"/>
    public void Init(ItemConfig itemConfig) => SpawnAndAnimateDisplay().Init(itemConfig);

    public void OnOverlayTap()
    {
        _displayParent.DestroyChildren();
        if (_countableItemType is not (CountableItemType.None or CountableItemType.FpvDrone))
            ItemHoverController.Instance.PlayAnimation(_countableItemType);

        _countableItemType = CountableItemType.None;

        // Closed first, so that a listener can open it again for the next reward.
        Close();
        OnRewardOverlayTap?.Invoke();
    }

    protected override void OnCreated() => _overlayButton.SetListener(OnOverlayTap);

    private ItemIconDisplay SpawnAndAnimateDisplay()
    {
        var display = Scene.Instantiate(_displayTemplate, _displayParent);
        display.Owner.LocalScale = Vector3.Zero;
        display.Owner.TweenScale(Vector3.One, _scaleDuration).With(Ease.OutBack).OnComplete(() => Pulse(display.Owner));
        return display;
    }

    private void Pulse(SceneObject icon) =>
        icon.TweenScale(new Vector3(PulseScale), _scaleDuration / 2).With(Ease.InOutSine).Looping(-1, yoyo: true);
}
