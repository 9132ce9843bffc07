namespace Lumora.Tools.Bench;

/// <summary>One benchmark. Every class here that implements this and has a plain constructor is found and run.</summary>
public interface IBenchCase
{
    string Name { get; }

    /// <summary>Sets the case up, measures it (usually with <see cref="Meter"/>) and cleans up.</summary>
    Measurement Run();
}
