using ArchUnitNET.Fluent;
using ArchUnitNET.xUnit;
using static ArchUnitNET.Fluent.ArchRuleDefinition;

namespace Snaglist.Architecture.Tests;

/// <summary>
/// The arrows between the assemblies and inside the engine: the engine knows neither its backend, the art nor
/// the game; the art draws with the engine alone; the game never reaches the backend or the Raylib binding.
/// </summary>
public sealed class AssemblyLayersTests
{
    /// <summary>
    /// The engine's kernel: objects, the host loop, input, logging, routines, storage and time. It leans on no
    /// feature folder, so each feature can be read (and replaced) on top of it.
    /// </summary>
    private static readonly string[] s_kernel = ["Core", "Hosting", "Input", "Logging", "Routines", "Storage", "Timing"];

    private static readonly string[] s_features =
    [
        "Analytics", "Animation", "Audio", "Cameras", "Device", "Haptics", "Injection", "Net", "Particles", "Paths",
        "Physics", "Rendering", "Tweening",
    ];

    public static TheoryData<string, string[]> ForbiddenArrows() => new()
    {
        { @"Snaglist\.Engine(\..*)?", [@"Snaglist\.Engine\.Raylib(\..*)?", @"Snaglist\.Art(\..*)?", @"Snaglist\.Game(\..*)?"] },
        { @"Snaglist\.Art(\..*)?", [@"Snaglist\.Engine\.Raylib(\..*)?", @"Snaglist\.Game(\..*)?", @"Raylib_cs(\..*)?"] },
        { @"Snaglist\.Game(\..*)?", [@"Snaglist\.Engine\.Raylib(\..*)?", @"Raylib_cs(\..*)?"] },
        { Engine(s_kernel), [Engine(s_features)] },
    };

    [Theory]
    [MemberData(nameof(ForbiddenArrows))]
    public void NoArrowPointsTheWrongWay(string from, string[] notTo)
    {
        // The engine's own pattern also matches its backend's namespace: the backend is left out of "from".
        IArchRule rule = Types(true).That().ResideInNamespaceMatching($"^{from}$")
            .And().DoNotResideInNamespaceMatching(@"^Snaglist\.Engine\.Raylib(\..*)?$")
            .Should().NotDependOnAnyTypesThat().ResideInNamespaceMatching($"^({string.Join("|", notTo)})$");
        rule.Check(Assemblies.Loaded);
    }

    private static string Engine(string[] folders) => $@"Snaglist\.Engine\.({string.Join("|", folders)})(\..*)?";
}
