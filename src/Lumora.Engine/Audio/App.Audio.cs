/*
 * Gives each App one SoundSystem, made with it and never replaced.
 */
namespace Lumora.Engine;

public sealed partial class App
{
    public SoundSystem Audio { get; } = new();
}
