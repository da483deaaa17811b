/*
 * Checks the JSON metadata behind ContentReader.Options for the types that content files are read
 * into. Shapes gathers those types by walking from the ones registered on ContentJson through
 * their properties, elements and keys. One test then takes the object types among them and the
 * other the enums, so a newly registered type is covered without being listed here.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Snaglist.Game.Content;

namespace Snaglist.Game.Tests.Content;

/// <summary>The generated shapes of the content files read as the reflection reader read them.</summary>
public sealed class ContentJsonTests
{
    [Fact]
    public void EveryShapeReadFromAnEmptyObject_KeepsTheInitialValuesOfItsType()
    {
        foreach (var type in Shapes().Where(t => ContentReader.Options.GetTypeInfo(t).Kind == JsonTypeInfoKind.Object))
        {
            // A type without a public parameterless constructor has no default instance to compare
            // with, so it is passed over.
            if (type.GetConstructor(Type.EmptyTypes) is not { } constructor)
            {
                continue;
            }
            var read = JsonSerializer.Deserialize("{}", ContentReader.Options.GetTypeInfo(type));
            // Both instances are compared as JSON text, so the types need no equality of their
            // own. An initial value lost in reading shows up as a differing property.
            Assert.Equal(
                JsonSerializer.Serialize(constructor.Invoke(null), ContentReader.Options.GetTypeInfo(type)),
                JsonSerializer.Serialize(read, ContentReader.Options.GetTypeInfo(type)));
        }
    }

    [Fact]
    public void EveryKindInTheShapes_IsReadByItsNameOnly_NeverByANumber()
    {
        var kinds = Shapes().Where(t => t.IsEnum).ToList();

        Assert.NotEmpty(kinds);
        foreach (var kind in kinds)
        {
            var name = Enum.GetNames(kind)[0];
            Assert.Equal(name, JsonSerializer.Deserialize($"\"{name}\"", ContentReader.Options.GetTypeInfo(kind))!.ToString());
            // Even 0, the default value of an enum, must be refused when written as a number.
            Assert.Throws<JsonException>(() => JsonSerializer.Deserialize("0", ContentReader.Options.GetTypeInfo(kind)));
        }
    }

    // Every type the content files are read into: the files' own shapes and all they hold.
    private static HashSet<Type> Shapes()
    {
        var seen = new HashSet<Type>();
        var queue = new Queue<Type>(typeof(ContentJson).CustomAttributes
            .Where(a => a.AttributeType == typeof(JsonSerializableAttribute))
            .Select(a => (Type)a.ConstructorArguments[0].Value!));
        while (queue.TryDequeue(out var type))
        {
            // A nullable value type is replaced by the type inside it, so an enum held as optional
            // still counts as an enum.
            type = Nullable.GetUnderlyingType(type) ?? type;
            // A type already seen is not expanded again, which ends the walk when shapes refer to
            // each other.
            if (!seen.Add(type))
            {
                continue;
            }
            var info = ContentReader.Options.GetTypeInfo(type);
            // ElementType is null for types that are not collections and KeyType for those that
            // are not dictionaries, hence the null check.
            foreach (var held in info.Properties.Select(p => p.PropertyType).Append(info.ElementType).Append(info.KeyType))
            {
                if (held is not null)
                {
                    queue.Enqueue(held);
                }
            }
        }
        return seen;
    }
}
