using ArchUnitNET.xUnit;
using static ArchUnitNET.Fluent.ArchRuleDefinition;

namespace Snaglist.Architecture.Tests;

/// <summary>
/// The game's folders in layers: each may lean only on the layers beneath it, so an arrow the wrong way (a
/// lower folder reaching up into a higher one) fails here.
/// </summary>
public sealed class GameLayersTests
{
    /// <summary>
    /// The layers, bottom first. A namespace belongs to the longest entry it starts with, so a folder's
    /// subfolders go with it unless one is listed on its own (the finder sits above the screens it counts on,
    /// the screen layouts and the content pass above the flow they build). Entries on one line are one layer.
    /// </summary>
    public static readonly string[][] Layers =
    [
        ["Common"],
        ["Content.Rooms", "Content.Tuning"],
        ["Pool"],
        ["Services"],
        ["Reporting"],
        ["Gameplay"],
        ["Houses"],
        ["Levels"],
        ["UI"],
        ["Gameplay.Finder"],
        ["Money"],
        ["Repair"],
        ["Templates"],
        ["Flow"],
        ["UI.Views"],
        ["Repair.Views"],
        ["Content"],
        ["Loading"],
        ["Autoplay"],
        ["Composition"],
        ["Authoring"],
    ];

    private const string Game = "Snaglist.Game.";

    public static TheoryData<int> LayerIndices()
    {
        var data = new TheoryData<int>();
        for (var i = 0; i < Layers.Length - 1; i++)
        {
            data.Add(i);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(LayerIndices))]
    public void ALayer_DependsOnNoLayerAboveIt(int index)
    {
        var above = Enumerable.Range(index + 1, Layers.Length - index - 1).SelectMany(NamespacesOf).ToArray();
        var rule = Types().That().ResideInNamespaceMatching(Pattern(NamespacesOf(index)))
            .Should().NotDependOnAnyTypesThat().ResideInNamespaceMatching(Pattern(above))
            .Because($"{string.Join(" + ", Layers[index])} sits below them");
        rule.Check(Assemblies.Loaded);
    }

    [Fact]
    public void EveryNamespaceOfTheGame_HasALayer()
    {
        var unplaced = GameNamespaces().Where(ns => LayerOf(ns) < 0).ToArray();
        Assert.Empty(unplaced);
    }

    [Fact]
    public void TheRule_SeesTheArrowsThatAreThere()
    {
        // The top layer leans on the flow: the same rule read upside down must find it, or the rules above
        // would pass for want of seeing any arrow at all.
        var rule = Types().That().ResideInNamespaceMatching(Pattern(NamespacesOf(Layers.Length - 1)))
            .Should().NotDependOnAnyTypesThat().ResideInNamespaceMatching(Pattern(NamespacesOf(Array.FindIndex(Layers, l => l.Contains("Flow")))));
        Assert.False(rule.HasNoViolations(Assemblies.Loaded));
    }

    /// <summary>The index of the layer <paramref name="ns"/> belongs to, by its longest listed prefix; -1 for none.</summary>
    private static int LayerOf(string ns)
    {
        var best = -1;
        var bestLength = -1;
        for (var i = 0; i < Layers.Length; i++)
        {
            foreach (var entry in Layers[i])
            {
                var full = Game + entry;
                if ((ns == full || ns.StartsWith(full + ".", StringComparison.Ordinal)) && full.Length > bestLength)
                {
                    best = i;
                    bestLength = full.Length;
                }
            }
        }
        return best;
    }

    private static IEnumerable<string> GameNamespaces() => Assemblies.Loaded.Namespaces
        .Select(n => n.FullName)
        .Where(n => n.StartsWith(Game, StringComparison.Ordinal) && Assemblies.Loaded.Types.Any(t => t.Namespace.FullName == n));

    private static string[] NamespacesOf(int layer) => [.. GameNamespaces().Where(ns => LayerOf(ns) == layer)];

    /// <summary>A pattern matching exactly the given namespaces.</summary>
    private static string Pattern(IEnumerable<string> namespaces) =>
        "^(" + string.Join("|", namespaces.Select(System.Text.RegularExpressions.Regex.Escape)) + ")$";
}
