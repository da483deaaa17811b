using Snaglist.Engine.Core;

namespace Snaglist.Game.Templates;

/// <summary>
/// The object templates that content names: the street, each room, and whatever else the catalogue refers to by
/// name. Built from the content folder before the game scene starts; the level creator instantiates from it.
/// </summary>
public sealed class TemplateLibrary
{
    private readonly Dictionary<string, Prefab> _templates = new(StringComparer.Ordinal);

    public IEnumerable<string> Names => _templates.Keys;

    /// <summary>Adds a template under its own name; a second template of the same name is a content fault.</summary>
    public void Add(Prefab template)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (!_templates.TryAdd(template.Name, template))
        {
            throw new InvalidOperationException($"There already is a template named '{template.Name}'.");
        }
    }

    public bool Contains(string name) => _templates.ContainsKey(name);

    /// <summary>The template of that name; throws, naming what there is, when there is none.</summary>
    public Prefab Get(string name)
        => _templates.TryGetValue(name, out var template)
            ? template
            : throw new KeyNotFoundException($"There is no template named '{name}' (there are: {string.Join(", ", _templates.Keys.Order())}).");
}
