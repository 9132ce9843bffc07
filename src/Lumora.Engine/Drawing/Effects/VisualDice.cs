namespace Lumora.Engine.Drawing.Effects;

/// <summary>Randomness for decoration. It is apart from <see cref="Dice"/>, so that effects never change a fight.</summary>
public static class VisualDice
{
    private static readonly PerRun<Generator> generator = new(() => new Generator(~App.Current.Settings.Seed));

    /// <summary>From 0 to 1, both included.</summary>
    public static float Value => generator.Value.Range(0f, 1f);
}
