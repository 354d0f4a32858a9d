/*
 * Carries a pooled chip from its drop to its return, with _stage deciding which calls still count.
 * WaveCurrencyFactory places it and calls Init; a contact or StartGather then turns Lying into
 * Homing, and OnFrame pulls it in until Collect pays through WaveCurrencyController. A won wave
 * sends it through Charging instead. These paths end in Destroy, which gives the chip back.
 */
namespace Velmora.Core.WaveCurrency;

/// <summary>A dropped chip. Each drop ends exactly one way: it is collected, becomes a double charge, or is cleared away.</summary>
public sealed class WaveCurrencyEntry : Component, ITriggerZone
{
    private const float APPEAR_TIME = 0.25f;
    private const float FirstPickupTime = 0.5f;
    private const float FirstPickupDistance = 0.2f;
    private const float HomingGainPerFrame = 0.1f;
    private const float ChargeFlightTime = 1.5f;

    [Authored, Required] private Collider _trigger = null!;
    [Authored, Required] private WorldSprite _spriteRenderer = null!;

    /// <summary>
    /// A new instance starts as Pooled, the enum's zero value, so contacts and Destroy do nothing
    /// until Init.
    /// </summary>
    private Stage _stage;
    private float _pickupTime;
    private float _pickupDistance;

    private enum Stage
    {
        Pooled,
        Lying,
        Homing,
        Charging,
    }

    public int Currency { get; private set; } = 1;

    public int Experience { get; private set; } = 1;

    public bool IsMovingToPlayer => _stage == Stage.Homing;

    /// <summary>
    /// Undoes what the last use left behind: a trigger switched off by a charge flight, and a catch
    /// time and radius changed by homing.
    /// </summary>
    public void Init(int currency, int experience)
    {
        Currency = currency;
        Experience = experience;
        _stage = Stage.Lying;
        _trigger.Enabled = true;
        _pickupTime = FirstPickupTime;
        _pickupDistance = FirstPickupDistance;
        Appear();
    }

    public void StartGather() => MoveToPlayer();

    public void MoveToPlayer()
    {
        if (_stage == Stage.Lying)
            _stage = Stage.Homing;
    }

    /// <summary>Flies to where the player now stands, calls back and returns to the pool without paying.</summary>
    public void MoveToDoubleAnchor(Action callback)
    {
        if (_stage is Stage.Pooled or Stage.Charging)
            return;

        _stage = Stage.Charging;
        _trigger.Enabled = false;
        Owner.TweenMove(EntitiesController.Player.Position, ChargeFlightTime).OnComplete(() =>
        {
            callback();
            Destroy();
        });
    }

    /// <summary>Returns the chip to its pool.</summary>
    public void Destroy()
    {
        if (_stage == Stage.Pooled)
            return;

        _stage = Stage.Pooled;
        // Move and scale tweens belong to Owner, the colour tween to the renderer; one left
        // running could carry on into the chip's next use.
        Tween.KillAll(Owner);
        Tween.KillAll(_spriteRenderer);
        WaveCurrencyFactory.ReturnCurrencyEntry(this);
    }

    public void OnEnter(Entity entity) => MoveToPlayer();

    public void OnStay(Entity entity)
    {
    }

    public void OnExit(Entity entity)
    {
    }

    protected override void OnFrame()
    {
        // The catch time shrinks per frame, not per second, so with a zero Delta the chip would be
        // collected without having moved.
        if (_stage == Stage.Homing && Clock.Delta > 0f)
            Home();
    }

    private void Appear()
    {
        _spriteRenderer.Color = Color.Clear;
        _spriteRenderer.TweenColor(Color.White, APPEAR_TIME);
        Owner.LocalScale = Vector3.Zero;
        Owner.TweenScale(Vector3.One, APPEAR_TIME);
    }

    // Every frame starts a shorter flight with a wider catch, so even a running player gets the chip within a few frames.
    private void Home()
    {
        var anchor = EntitiesController.Player.PlayerCollision.PickUpAnchor.Position2D;
        // With a Delta of 0.02 the first five values are about 0.04, 0.05, 0.07, 0.1 and 0.2. Once
        // Delta reaches the time left, progress is held at 1 and the chip lands on the anchor.
        var progress = Clock.Delta < _pickupTime ? Clock.Delta / _pickupTime : 1f;
        Position = Vector3.Lerp(Position, anchor.WithZ(), Ease.OutQuad.At(progress));

        var isCaught = Vector2.Distance(Owner.Position2D, anchor) < _pickupDistance;
        _pickupTime -= HomingGainPerFrame;
        _pickupDistance += HomingGainPerFrame;
        if (isCaught || _pickupTime <= 0f)
            Collect();
    }

    private void Collect()
    {
        WaveCurrencyController.OnEntryPickup(this);
        SoundFXManager.PlayClip(UISFXType.ChipPickUp);
        Destroy();
    }
}
