namespace Engine.Collision;

/// <summary>
/// Runs collision and answers queries. Contacts belong to the fixed step, so that rules do not depend on the frame rate; movement and
/// push-out belong to the frame, so that nothing judders or is ever drawn inside a wall.
/// </summary>
public static class Physics
{
    private const string MatrixPath = "Settings/Collision";

    private static readonly ColliderRegistry Colliders = new();
    private static readonly List<Body> Bodies = [];
    private static readonly ContactTracker Contacts = new();
    private static readonly Separator Separator = new();

    static Physics()
    {
        Runtime.On(FramePhase.Collision, DeliverContacts);
        Runtime.On(FramePhase.Animation, () => MoveBodies(Clock.Delta));
    }

    /// <summary>Which layers meet: the content's settings, unless replaced.</summary>
    public static CollisionMatrix Matrix
    {
        get => field ??= Content.TryLoad<CollisionMatrix>(MatrixPath) ?? new CollisionMatrix();
        set;
    }

    /// <summary>Whether a collider on one of the layers lies on the ray, its origin included.</summary>
    public static bool RayHits(Vector2 origin, Vector2 direction, float distance, LayerSet layers) =>
        FindOverlap(Shape.Segment(origin, origin + direction.Normalized() * distance, 0f), layers) is not null;

    /// <summary>A collider on one of the layers that overlaps the circle, if there is any.</summary>
    public static Collider? FindInCircle(Vector2 centre, float radius, LayerSet layers) =>
        FindOverlap(Shape.Circle(centre, radius), layers);

    internal static void Add(Collider collider) => Colliders.Add(collider);

    internal static void Add(Body body)
    {
        body.Slot = Bodies.Count;
        Bodies.Add(body);
    }

    internal static void Remove(Body body)
    {
        var last = Bodies[^1];
        Bodies[body.Slot] = last;
        last.Slot = body.Slot;
        Bodies.RemoveAt(Bodies.Count - 1);
    }

    private static void DeliverContacts()
    {
        Contacts.Step(Colliders.Survey(), Matrix);
        foreach (var body in Bodies)
            body.Travel = Vector2.Zero;
    }

    private static void MoveBodies(float seconds)
    {
        if (seconds <= 0f)
            return;

        foreach (var body in Bodies)
            body.Fly(seconds);

        // Obstacles have the last word, so no crowd can press a body through a wall.
        Separator.PushBodiesApart(Colliders.Survey(), Matrix);
        Separator.PushBodiesOutOfObstacles(Colliders.Survey(), Matrix);
    }

    private static Collider? FindOverlap(in Shape shape, LayerSet layers)
    {
        foreach (var group in Colliders.Survey())
        {
            if (!layers.Contains(group.Layer))
                continue;

            foreach (var collider in group.Members)
            {
                if (collider.TryPlace(out var bounds) && bounds.Overlaps(shape.Bounds) && collider.Touches(shape))
                    return collider;
            }
        }

        return null;
    }
}
