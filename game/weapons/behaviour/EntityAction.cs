namespace Velmora.Core.Gameplay.Entities.FSM;

/// <summary>An action in the graph of an enemy, a boss or a hostage.</summary>
public abstract class EntityAction : GraphAction
{
    protected Entity Entity => field ??= Runner.Require<EntityStateMachine>().Entity;

    /// <summary>The entity, if it is an enemy or a boss.</summary>
    protected EnemyEntity? Enemy => Entity as EnemyEntity;

    protected MovementProcessor Movement => Entity.MovementProcessor;

    protected Vector2 OwnPosition => Entity.Owner.Position2D;

    protected static Vector2 PlayerPosition => EntitiesController.Player.Owner.Position2D;

    /// <summary>Depth takes its share of this unit vector, so it is shorter for a player above or below than for one beside.</summary>
    protected Vector2 TowardsPlayer => (EntitiesController.Player.Position - Entity.Position).Normalized().XY();

    protected bool IsDead => Entity.IsDead;

    protected float AnimationLength => Entity.VisualsProcessor.GetCurrentAnimationLength();

    /// <summary>An attack's steps go on after a death, but must not stand the body up again.</summary>
    protected void Animate(EntityAnimationType type, bool isLooping = false, bool forcePlay = false)
    {
        if (!IsDead || type == EntityAnimationType.Death)
            Entity.VisualsProcessor.SetAnimation(type, isLooping, forcePlay);
    }

    protected void Play(EntitySFXType sound) => SoundFXManager.PlayClip(Entity.AudioHolder, sound);

    /// <summary>Whether the entity can be hit and aimed at.</summary>
    protected void SetExposed(bool isExposed)
    {
        Entity.CollisionProcessor.SwitchTriggerState(isExposed);
        Entity.CollisionProcessor.SwitchTargetState(isExposed);
    }

    /// <summary>The entity's object, or else the first below it, that has this name.</summary>
    protected SceneObject? FindPart(string name) => Entity.Owner.Name == name ? Entity.Owner : Entity.Owner.FindDescendant(name);

    protected void Fail(string error)
    {
        EngineLog.Error(error);
        Fail();
    }
}
