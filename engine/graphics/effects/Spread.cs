namespace Engine.Graphics;

/// <summary>A range that a cosmetic value is drawn from, written <c>[min, max]</c> or as one number.</summary>
public readonly record struct Spread(float Min, float Max) : IReadable<Spread>
{
    public static implicit operator Spread(float value) => new(value, value);

    public static Spread Read(ContentNode node) => node.Items switch
    {
        [var only] => only.Number,
        [var min, var max] => new Spread(min.Number, max.Number),
        _ => throw node.Error("expected a number or [min, max]"),
    };

    public float Draw(Die die) => die.Range(Min, Max);
}
