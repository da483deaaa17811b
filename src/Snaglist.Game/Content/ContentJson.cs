using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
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
public sealed partial class ContentJson : JsonSerializerContext
{
    /// <summary>The shapes, with the catalogue's records keeping their initial values (below).</summary>
    public static IJsonTypeInfoResolver Resolver => s_resolver ??= Default
        .WithAddedModifier(KeepInitialValues<LevelsSettings>)
        .WithAddedModifier(KeepInitialValues<LevelsSet>)
        .WithAddedModifier(KeepInitialValues<LevelInfo>)
        .WithAddedModifier(KeepInitialValues<HouseInfo>);

    private static IJsonTypeInfoResolver? s_resolver;

    // The generated code makes a record of init-only properties through one initializer that sets them all, so
    // a field the file leaves out would get a zero or null instead of the record's initial value. These records
    // are made empty instead and each field given is set on its own, as the file reads.
    private static void KeepInitialValues<[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicProperties)] T>(JsonTypeInfo info)
        where T : new()
    {
        if (info.Type != typeof(T))
        {
            return;
        }
        info.CreateObject = static () => new T();
        var members = typeof(T).GetProperties(BindingFlags.Public | BindingFlags.Instance);
        foreach (var property in info.Properties)
        {
            var setter = Array.Find(members, member => string.Equals(member.Name, property.Name, StringComparison.OrdinalIgnoreCase))?.SetMethod;
            if (setter is not null)
            {
                property.Set = (target, value) => setter.Invoke(target, [value]);
            }
        }
    }
}
