namespace Velmora.Core.Weapons;

/// <summary>The curve of a lob.</summary>
internal static class ThrowArc
{
    /// <summary>Bends a path from one world point to another through a point <paramref name="rise"/> above their middle.</summary>
    public static void SetArc(this BezierPath path, Vector2 from, Vector2 to, float rise)
    {
        EngineLog.Info("CreatePath for weapon");
        var apex = (from + to) / 2f + new Vector2(0f, rise);
        path.SetPoints([path.Owner.ToLocal(from), path.Owner.ToLocal(apex), path.Owner.ToLocal(to)]);
    }
}
