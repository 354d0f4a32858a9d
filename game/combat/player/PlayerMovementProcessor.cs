namespace Velmora.Core.Gameplay.Entities.Processors;

/// <summary>Moves the player by the joystick, or along the last direction during a roll. The player is never knocked back.</summary>
public sealed class PlayerMovementProcessor : MovementProcessor
{
    private const float RollSpeed = 10f;
    private const float SmallestSquaredLength = 1e-10f;

    public static bool IsJoystickPushed => JoystickInputHandler.Input.LengthSquared() >= SmallestSquaredLength;

    /// <summary>False only until the player first moves.</summary>
    public bool HasDirection => MoveDirection.LengthSquared() >= SmallestSquaredLength;

    /// <summary>One frame of a roll.</summary>
    public void Roll() => MoveInDirection(MoveDirection.Normalized(), RollSpeed);

    protected override void OnFrame()
    {
        if (Entity is PlayerEntity { InDodgeState: true })
            Roll();
        else if (IsJoystickPushed)
            MoveInDirection(JoystickInputHandler.Input);
    }
}
