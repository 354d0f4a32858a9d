namespace Velmora.UI.Screens;

/// <summary>Plays a claimed reward as a burst of icons that pop up and fly to a currency counter.</summary>
public sealed class ItemHoverController : Component
{
    private const float PopSeconds = 0.5f;

    [Authored, Required] private ItemHoverDisplay _coinTemplate = null!;
    [Authored, Required] private SceneObject _softCurrencyTarget = null!;

    /// <summary>Where everything but soft currency flies.</summary>
    [Authored, Required] private SceneObject _hardCurrencyTarget = null!;

    /// <summary>The centre of the burst.</summary>
    [Authored, Required] private SceneObject _startPos = null!;

    /// <summary>The parent of the flying icons.</summary>
    [Authored, Required] private SceneObject _holder = null!;
    [Authored] private int _numberOfCoins = 10;

    /// <summary>Pixels from the centre within which the icons appear.</summary>
    [Authored] private float _spawnRadius = 1f;

    /// <summary>Seconds of game time from one icon to the next.</summary>
    [Authored] private float _delayBetweenCoins = 0.1f;

    public static ItemHoverController Instance { get; private set; } = null!;

    public void PlayAnimation(CountableItemType countableItemType)
    {
        var target = countableItemType == CountableItemType.Soft ? _softCurrencyTarget : _hardCurrencyTarget;
        var icon = CountableFactory.GetCountableConfig(countableItemType)?.Icon;
        for (var i = 0; i < _numberOfCoins; i++)
            SpawnCoin(target, _delayBetweenCoins * i, icon);
    }

    protected override void OnCreated() => Instance ??= this;

    private void SpawnCoin(SceneObject target, float delay, Sprite? icon)
    {
        var coin = Scene.Instantiate(_coinTemplate, _holder);
        coin.Owner.Position = _startPos.Position + new Vector3(Dice.Cosmetic.PointInDisc * _spawnRadius, 0f);
        coin.Owner.LocalScale = Vector3.Zero;
        coin.Init(target, delay, icon);
        coin.Owner.TweenScale(1f, PopSeconds).With(Ease.OutBounce).Delayed(delay).OnComplete(coin.MoveToTarget);
    }
}
