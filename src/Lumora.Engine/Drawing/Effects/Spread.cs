namespace Lumora.Engine.Drawing.Effects;

/// <summary>A number that varies from particle to particle: <c>[1, 3]</c>, or <c>2</c> for always the same.</summary>
public readonly record struct Spread(float From, float To) : IContentValue<Spread>
{
    public float Max => Math.Max(From, To);

    public static implicit operator Spread(float value) => new(value, value);

    public static Spread Read(ContentValue value) =>
        value.Items switch
        {
            [var only] => only.As<float>(),
            [var from, var to] => new Spread(from.As<float>(), to.As<float>()),
            _ => throw value.Error("expected a number or [least, most]"),
        };

    public float Pick() => From == To ? From : From + (To - From) * VisualDice.Value;
}
