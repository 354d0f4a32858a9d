namespace Velmora.Core.Gameplay;

/// <summary>The van drops the player off in the middle of the arena, and fetches them from wherever the wave left them.</summary>
public class VanLevelEntrance : LevelEntrance
{
    private const float LightRadius = 0.1f;
    private const float LightFadeSpeed = 2f;

    // The game goes on before the van is quite out of sight.
    private const float IntroShareOfDeparture = 0.8f;
    private const float OutroShareOfDeparture = 0.5f;

    /// <summary>The object that is driven about.</summary>
    [Authored, Required] private SceneObject _vanTransform = null!;

    /// <summary>Where the van comes from.</summary>
    [Authored, Required] private SceneObject _startPoint = null!;

    /// <summary>Where the van leaves to.</summary>
    [Authored, Required] private SceneObject _finalPoint = null!;

    /// <summary>Seconds of the drive in.</summary>
    [Authored] private float _timeToArrive;

    /// <summary>Seconds that the doors stay open.</summary>
    [Authored] private float _stopTime = 0.5f;

    /// <summary>Seconds of the drive off.</summary>
    [Authored] private float _departureTime = 1f;

    /// <summary>Where the van's effect is attached when it fetches the player; without it there is none.</summary>
    [Authored] private SceneObject? _vfxAnchor;

    /// <summary>The van's picture, on an object that is active only while it drives.</summary>
    [Authored, Required] private Skeleton _vanAnimation = null!;

    /// <summary>Whether the van lights up a dark level.</summary>
    [Authored] private bool _isLightEnabled;

    private bool _lightRegistered;

    protected override float IntroTime => _timeToArrive + _stopTime + _departureTime * IntroShareOfDeparture;

    /// <summary>The wait, after the van has pulled away from the centre, until it is all but gone.</summary>
    protected Wait UntilVanHasLeft => Wait.Seconds(_departureTime * IntroShareOfDeparture);

    public override void StartIntro() => Run(ArrivalCoroutine());

    public override void StartOutro() => Run(DepartureCoroutine());

    protected virtual IEnumerator<Wait> ArrivalCoroutine()
    {
        ScreenManager.OpenScreen(ScreenType.None, isFadeIn: true);
        SwitchLightOn();
        yield return Wait.For(DropPlayerOff());
        yield return UntilVanHasLeft;

        ScreenManager.OpenScreen(ScreenType.Gameplay);
        GameplayTransitions.CompleteIntroTransition();
        SwitchLightOff();
        HideVan();
    }

    protected virtual IEnumerator<Wait> DepartureCoroutine()
    {
        ScreenManager.OpenScreen(ScreenType.None);
        SwitchLightOn();
        yield return Wait.For(PickPlayerUp());
        SwitchLightOff();
        yield return Wait.For(DriveOffAndEndOutro());
    }

    /// <summary>Drives to the centre and lets the player out. Ends as the van pulls away.</summary>
    protected IEnumerator<Wait> DropPlayerOff()
    {
        DriveIn(_startPoint.Position, Vector3.Zero);
        yield return Wait.Seconds(_timeToArrive);
        SoundFXManager.PlayClip(UISFXType.VanDoorOpen);
        yield return Wait.Seconds(_stopTime);
        SoundFXManager.PlayClip(UISFXType.VanDoorClose);
        ActivatePlayer();
        Drive(Vector3.Zero, _finalPoint.Position, _departureTime);
    }

    /// <summary>Drives up to the player and takes them in. Ends as the doors close.</summary>
    protected IEnumerator<Wait> PickPlayerUp()
    {
        DeactivatePlayer(isVisible: true);
        var player = EntitiesController.Player.Position;
        DriveIn(new Vector3(_startPoint.Position.X, player.Y, 0f), player);
        AttachEffect();
        yield return Wait.Seconds(_timeToArrive);
        DeactivatePlayer(isVisible: false);
        SoundFXManager.PlayClip(UISFXType.VanDoorOpen);
        yield return Wait.Seconds(_stopTime);
        SoundFXManager.PlayClip(UISFXType.VanDoorClose);
    }

    protected IEnumerator<Wait> DriveOffAndEndOutro()
    {
        var van = _vanTransform.Position;
        Drive(van, new Vector3(_finalPoint.Position.X, van.Y, 0f), _departureTime);
        yield return Wait.Seconds(_departureTime * OutroShareOfDeparture);
        GameplayTransitions.CompleteOutroTranstion();
        HideVan();
    }

    protected void HideVan() => _vanAnimation.SetActive(false);

    private void DriveIn(Vector3 from, Vector3 to)
    {
        Drive(from, to, _timeToArrive);
        _vanAnimation.SetActive(true);
        _vanAnimation.Play("drive in");
        _vanAnimation.Queue("idle", loop: true, delay: _timeToArrive);
        _vanAnimation.Queue("drive off", loop: false, delay: _stopTime);
    }

    private void Drive(Vector3 from, Vector3 to, float seconds)
    {
        SoundFXManager.PlayClip(UISFXType.VanDriveOut);
        Tween.KillAll(_vanTransform);
        _vanTransform.Position = from;
        _vanTransform.TweenMove(to, seconds);
    }

    private void AttachEffect()
    {
        if (_vfxAnchor is not null)
            VfxController.Instance.CreateEffect(VFXType.Van, _vfxAnchor.Position2D).SetParent(_vfxAnchor, keepWorld: true);
    }

    private void SwitchLightOn()
    {
        if (!_isLightEnabled || _lightRegistered)
            return;

        DynamicLightController.Instance?.RegisterLight(_vanTransform, LightRadius, LightFadeSpeed);
        _lightRegistered = true;
    }

    private void SwitchLightOff()
    {
        if (!_lightRegistered)
            return;

        DynamicLightController.Instance?.RemoveLight(_vanTransform);
        _lightRegistered = false;
    }
}
