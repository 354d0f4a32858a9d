/*
 * Resolves overlaps of solid colliders in two stages with one scheme: collect the pairs that may
 * meet, shift the placed outlines, then pass the summed shifts to the bodies. Because a shift
 * takes effect on the outline at once, each later pair is measured against what earlier ones did.
 * The pair list is shared by both stages and refilled at the start of each.
 */
using System.Runtime.InteropServices;

namespace Engine.Collision;

/// <summary>Pushes bodies out of each other and out of obstacles.</summary>
internal sealed class Separator
{
    /// <summary>Rounds over a crowd's overlaps in a frame. Each carries the pressure a rank further, and so stiffens it.</summary>
    private const int CrowdRounds = 3;

    private readonly List<(Collider Pushed, Collider Other)> _pairs = [];

    public void PushBodiesApart(ReadOnlySpan<ColliderGroup> groups, CollisionMatrix matrix)
    {
        FindPairs(groups, matrix, ColliderRole.Pushable);
        for (var round = 0; round < CrowdRounds; round++)
        {
            foreach (var (pushed, other) in CollectionsMarshal.AsSpan(_pairs))
            {
                // Each side takes half: an overlap of 0.4 moves both by 0.2, in opposite
                // directions.
                var half = pushed.WayOutOf(other) / 2f;
                if (half == Vector2.Zero)
                    continue;

                pushed.Shift(half);
                other.Shift(-half);
            }
        }

        MoveBodies(groups);
    }

    public void PushBodiesOutOfObstacles(ReadOnlySpan<ColliderGroup> groups, CollisionMatrix matrix)
    {
        FindPairs(groups, matrix, ColliderRole.Obstacle);
        // The obstacle does not yield, so the pushed side takes the whole way.
        foreach (var (pushed, obstacle) in _pairs)
            pushed.Shift(pushed.WayOutOf(obstacle));

        MoveBodies(groups);
    }

    private void FindPairs(ReadOnlySpan<ColliderGroup> groups, CollisionMatrix matrix, ColliderRole otherRole)
    {
        _pairs.Clear();
        for (var i = 0; i < groups.Length; i++)
        {
            if (groups[i].Role != ColliderRole.Pushable)
                continue;

            // Crowd pairs are symmetric, so earlier groups are skipped; obstacle groups may stand
            // anywhere in the list.
            foreach (var other in otherRole == ColliderRole.Pushable ? groups[i..] : groups)
            {
                if (other.Role == otherRole && matrix.Meet(groups[i].Layer, other.Layer))
                    groups[i].FindPairs(other, _pairs);
            }
        }
    }

    private static void MoveBodies(ReadOnlySpan<ColliderGroup> groups)
    {
        foreach (var group in groups)
        {
            if (group.Role != ColliderRole.Pushable)
                continue;

            foreach (var collider in group.Members)
                collider.PassShiftToBody();
        }
    }
}
