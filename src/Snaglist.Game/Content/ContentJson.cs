using System.Text.Json;
using System.Text.Json.Serialization;
using Snaglist.Game.Content.Rooms;
using Snaglist.Game.Content.Tuning;
using Snaglist.Game.Levels;

namespace Snaglist.Game.Content;

/// <summary>
/// The content files' JSON shapes, generated at build time so that reading them needs no reflection (the
/// published game is compiled ahead). <see cref="ContentReader.Options"/> reads through it.
/// </summary>
[JsonSourceGenerationOptions(
    IncludeFields = true,
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    PropertyNameCaseInsensitive = true,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow)]
[JsonSerializable(typeof(LevelsSettings))]
[JsonSerializable(typeof(TuningFile))]
[JsonSerializable(typeof(MaterialsFile))]
[JsonSerializable(typeof(StreetFile))]
[JsonSerializable(typeof(RoomFile))]
[JsonSerializable(typeof(Dictionary<string, RepairData?>))]
[JsonSerializable(typeof(ReportingFile))]
public sealed partial class ContentJson : JsonSerializerContext;
