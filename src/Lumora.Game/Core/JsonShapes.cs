using System.Text.Json.Serialization;

namespace Lumora.Game.Core;

/// <summary>
/// The shapes of the game's JSON that a screen reads or writes as it opens, with their readers and writers generated
/// at build time: read by reflection, the first use of a list of an enumeration compiles its converter at run time,
/// which held the diamond store's opening up by tens of milliseconds. Shapes not named here are read by reflection;
/// the foundation names only its own.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, IgnoreReadOnlyFields = true, IgnoreReadOnlyProperties = true)]
[JsonSerializable(typeof(IdPackIap[]))]
[JsonSerializable(typeof(List<IdPackIap>))]
internal sealed partial class JsonShapes : JsonSerializerContext;
