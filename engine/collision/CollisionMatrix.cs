namespace Engine.Collision;

/// <summary>Which layers meet. Colliders on layers that do not meet pass through each other unnoticed.</summary>
public sealed class CollisionMatrix : Asset
{
    /// <summary>For a layer, the layers it meets. Naming a pair on one side is enough.</summary>
    [Authored] private Dictionary<Layer, LayerSet> _meets = [];

    /// <summary>Lets a layer meet the given ones, in place of those it was given before.</summary>
    public CollisionMatrix With(Layer layer, LayerSet others)
    {
        _meets[layer] = others;
        return this;
    }

    public bool Meet(Layer a, Layer b) => Lists(a, b) || Lists(b, a);

    private bool Lists(Layer layer, Layer other) => _meets.TryGetValue(layer, out var others) && others.Contains(other);
}
