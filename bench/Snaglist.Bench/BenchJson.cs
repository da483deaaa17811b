using System.Text.Json.Serialization;

namespace Snaglist.Bench;

/// <summary>The JSON of a result a benchmark's own process hands back, generated at build time so a published bench reads it too.</summary>
[JsonSourceGenerationOptions(NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals)]
[JsonSerializable(typeof(BenchmarkResult))]
internal sealed partial class BenchJson : JsonSerializerContext;
