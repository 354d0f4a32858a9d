namespace Velmora.Core.Gameplay.Entities.FSM;

/// <summary>Does nothing, without end: what a stunned enemy does.</summary>
public sealed class StunEnemyAction : EntityAction;
