using System.Text.Json.Serialization;

namespace Snaglist.Engine.Hosting;

/// <summary>
/// The JSON shapes a status may hold (the board itself, and each kind of value a source writes), generated at
/// build time so that writing the status needs no reflection. A source writing a value of another kind must add
/// its type here: until then the status cannot be written, and the tests that read it say so.
/// </summary>
[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(SortedDictionary<string, object?>))]
[JsonSerializable(typeof(bool))]
[JsonSerializable(typeof(int))]
[JsonSerializable(typeof(long))]
[JsonSerializable(typeof(float))]
[JsonSerializable(typeof(double))]
[JsonSerializable(typeof(string))]
[JsonSerializable(typeof(string[]))]
[JsonSerializable(typeof(List<string>))]
public sealed partial class StatusJson : JsonSerializerContext;
