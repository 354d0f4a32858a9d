namespace Halvex.Tests;

/// <summary>A type that hostile text names, and that nothing should ever construct.</summary>
public sealed class Tripwire
{
    public Tripwire() => WasBuilt = true;

    public static bool WasBuilt { get; private set; }
}
