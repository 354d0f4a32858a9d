namespace Velmora.Cutscenes;

/// <summary>Accepts actor signals and ignores them: the <see cref="CutscenesController"/> does the binding.</summary>
public sealed class ActorsProcessor : Component
{
    public void SetPlayerActor()
    {
    }

    public void UpdateActor(ActorType type)
    {
    }

    public void UpdateActor(ActorType type, Component actor)
    {
    }

    public void UpdateActor(string streamName, Component actor)
    {
    }
}
