using Engine.Collision;

namespace Engine.Tests.Collision;

/// <summary>Writes down the contacts it hears, as "enter Name", "stay Name" and "exit Name".</summary>
internal sealed class ContactLog : Component, IContactListener
{
    private readonly List<string> _heard = [];

    public Action<Collider>? Entered { get; set; }

    /// <summary>Starts the engine with layers that all meet.</summary>
    public static void StartEngine()
    {
        Sim.Start();
        Physics.Matrix = new CollisionMatrix().With(default, LayerSet.All);
    }

    public static void Step() => Runtime.Step(Clock.FixedDelta);

    /// <summary>What it hears in one more fixed step.</summary>
    public string NextStep()
    {
        _heard.Clear();
        Step();
        return string.Join(", ", _heard);
    }

    public void OnContactEnter(Collider other)
    {
        _heard.Add($"enter {other.Owner.Name}");
        Entered?.Invoke(other);
    }

    public void OnContactStay(Collider other) => _heard.Add($"stay {other.Owner.Name}");

    public void OnContactExit(Collider other) => _heard.Add($"exit {other.Owner.Name}");
}
