namespace Velmora.Core.Gameplay.Entities.Processors;

/// <summary>The movement of an enemy, which its behaviour actions steer.</summary>
public sealed class EnemyMovementProcessor : MovementProcessor;
