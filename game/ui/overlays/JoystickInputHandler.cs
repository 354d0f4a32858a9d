namespace UI.Input.Joystick;

/// <summary>Turns the joystick's offset into the direction in which the player walks.</summary>
public sealed class JoystickInputHandler : Component
{
    [Authored, Required] private FloatingJoystick _joystick = null!;

    /// <summary>A dimming image, switched off from the start.</summary>
    [Authored] private Image? _darkedBackground;

    /// <summary>A guide animation, hidden from the start.</summary>
    [Authored] private SceneObject? _blinkingAnimation;

    /// <summary>Raised on every frame in which the player steers.</summary>
    public static event Action? OnUserInput;

    public static JoystickInputHandler Instance { get; private set; } = null!;

    /// <summary>A unit vector, or zero: any push moves the player at full speed.</summary>
    public static Vector2 Input { get; private set; }

    public static Box JoystickBackground => Instance._joystick.GetBackgroundRect();

    /// <summary>Has no effect: the input mask's pointer guides the player.</summary>
    public static void PlayGuideAnimation()
    {
    }

    /// <inheritdoc cref="PlayGuideAnimation"/>
    public static void StopGuideAnimation()
    {
    }

    protected override void OnCreated()
    {
        Instance ??= this;
        _blinkingAnimation?.SetActive(false);
        _darkedBackground?.Enabled = false;
    }

    protected override void OnFrame()
    {
        Input = _joystick.Direction.Normalized();
        if (Input != Vector2.Zero)
            OnUserInput?.Invoke();
    }

    protected override void OnDisabled()
    {
        Input = Vector2.Zero;
        _joystick.Release();
    }
}
