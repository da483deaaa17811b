using System.Text.Json.Serialization;
using Snaglist.Game.Services.Analytics;
using Snaglist.Game.Services.Audio;

namespace Snaglist.Game.Services;

/// <summary>
/// The JSON shapes of the small records the game keeps between runs (through the data saver), generated at build
/// time so that saving them needs no reflection (the published game is compiled ahead).
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(AttemptsData))]
[JsonSerializable(typeof(AudioController.Settings))]
public sealed partial class SavedRecordsJson : JsonSerializerContext;
