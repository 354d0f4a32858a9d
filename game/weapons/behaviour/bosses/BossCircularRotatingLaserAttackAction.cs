namespace Velmora.Core.Gameplay.Entities.FSM;

/// <summary>A marker without behaviour. The rotating attack is an option of <see cref="BossCircularLaserAttackAction"/>.</summary>
public sealed class BossCircularRotatingLaserAttackAction : Component;
