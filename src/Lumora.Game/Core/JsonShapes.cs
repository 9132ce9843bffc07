using System.Text.Json.Serialization;
using Lumora.Game.Shop.Store;

namespace Lumora.Game.Core;

/// <summary>
/// The shapes of the game's JSON that a screen reads or writes as it opens, with their readers and writers generated
/// at build time: read by reflection, the first use of a list of an enumeration compiles its converter at run time,
/// which held the diamond store's opening up by tens of milliseconds. Shapes not named here are read by reflection.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, IgnoreReadOnlyFields = true, IgnoreReadOnlyProperties = true)]
[JsonSerializable(typeof(IdPackIap[]))]
[JsonSerializable(typeof(List<IdPackIap>))]
[JsonSerializable(typeof(IapX3))]
internal sealed partial class JsonShapes : JsonSerializerContext;
