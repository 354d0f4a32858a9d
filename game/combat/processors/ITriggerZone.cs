namespace Velmora.Core.Gameplay.Entities.Processors;

/// <summary>An area that reacts to an entity walking into it. Enemies only ever enter.</summary>
public interface ITriggerZone
{
    void OnEnter(Entity entity);

    void OnStay(Entity entity);

    void OnExit(Entity entity);
}
