/*
 * An empty feature type that Manager names in a field.
 */
namespace Lumora.Game.Tests.Architecture.Sample.Tutorial;

public sealed class Lessons;
