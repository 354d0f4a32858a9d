namespace Velmora.Core.Gameplay.Entities.FSM;

/// <summary>An action on the projectiles that circle a boss. It fails for anything but a boss with a path.</summary>
public abstract class PathedProjectilesAction : EntityAction
{
    protected override void OnStart()
    {
        if (Entity is not BossEntity boss)
            Fail();
        else if (boss.ProjectilePathFollower is not { } follower)
            Fail("ProjectilePathFollower is not assigned to BossEntity.");
        else
            Perform(Steps(follower));
    }

    protected abstract IEnumerator<Wait> Steps(ProjectilePathFollower follower);
}
