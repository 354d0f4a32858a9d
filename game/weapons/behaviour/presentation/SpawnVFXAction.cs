namespace Velmora.Core.Gameplay.Entities.FSM;

/// <summary>Attaches an effect to a named part of the entity, or clears the effects from it.</summary>
public sealed class SpawnVFXAction : EntityAction
{
    [Authored] private VFXType _vfxType = VFXType.BloodRound;

    /// <summary>Seconds before the effect shows.</summary>
    [Authored] private float _delay;

    /// <summary>The name of the entity's object or of one below it.</summary>
    [Authored, Required] private string _spawnPointName = "";

    [Authored] private float _scale = 1f;

    /// <summary>Seconds that the effect lasts.</summary>
    [Authored] private float _lifetime = 10f;

    /// <summary>Ends the effects on that part, and shows no new one.</summary>
    [Authored] private bool _destroyIfExists;

    protected override void OnStart()
    {
        if (FindPart(_spawnPointName) is not { } point)
            Fail($"[SpawnVFXAction] Spawn point '{_spawnPointName}' not found.");
        else if (_destroyIfExists)
            ClearEffects(point);
        else
            Perform(Attach(point));
    }

    private void ClearEffects(SceneObject point)
    {
        foreach (var effect in point.GetAllInChildren<VfxEntry>(includeInactive: true))
            effect.OnAnimationEnd();
        Succeed();
    }

    private IEnumerator<Wait> Attach(SceneObject point)
    {
        yield return Wait.Seconds(_delay);
        VfxController.Instance.CreateEffect(_vfxType, point.Position2D, _scale, _lifetime).SetParent(point, keepWorld: true);
    }
}
