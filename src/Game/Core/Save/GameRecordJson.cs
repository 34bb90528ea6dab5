using System.Text.Json.Serialization;
using Engine;

[assembly: JsonRecordTypes(typeof(Golem.GameRecordJson))]

namespace Golem;

// The JSON metadata of the game's records, generated at build time so the first load does not describe them by
// reflection. The record options in the engine decide how they are written (JsonOptions.Records); these options
// only repeat what the generated code must know. A new record type stored or read as JSON gets its line here; new
// fields of a listed record are picked up by the generator.
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(PlayerSave))]
[JsonSerializable(typeof(GameSaveVersion))]
[JsonSerializable(typeof(Field_Wall))]
[JsonSerializable(typeof(Field_Obstacle))]
[JsonSerializable(typeof(Field_MapFloor))]
public sealed partial class GameRecordJson : JsonSerializerContext;
