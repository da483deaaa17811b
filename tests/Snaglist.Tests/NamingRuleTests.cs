/*
 * Checks naming in two ways. The first builds the Source text as a small project in a temporary
 * folder and compares the lines marked as refused with the lines for which the build reports
 * IDE1006. The second loads the program's assemblies and reads the names of their enum values by
 * reflection. Build runs the dotnet command and returns its exit code and text, from which
 * NamingViolation picks the line numbers.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Snaglist.Tests;

/// <summary>
/// The repository's naming rule as the build applies it: a throwaway project with the repository's
/// .editorconfig and Directory.Build.props is built, and the build must refuse exactly the misnamed members.
/// </summary>
public sealed partial class NamingRuleTests : IDisposable
{
    // Each line that ends in "// refused" must draw IDE1006; no other line may.
    private const string Source = """
        namespace Probe;

        /// <summary>One member of each kind the rule names, in a casing it accepts and in one it refuses.</summary>
        public sealed class Names
        {
            public const int Limit = 1;
            private static readonly int s_shared = 2;
            private readonly int _count = 3;
            public float minLoadingTime = 1f;
            public float LongTransition = 1.4f;

            private readonly int count = 4; // refused
            private static readonly int Shared = 5; // refused
            public const int limit = 6; // refused

            public event Action? Changed;
            public event Action? changed; // refused

            public int Total => _count + s_shared + Limit + count + Shared + limit;
            public int total => Total; // refused

            public void Raise()
            {
                Changed?.Invoke();
                changed?.Invoke();
            }

            public void raise() => Raise(); // refused
        }
        """;

    private readonly string _folder = Directory.CreateTempSubdirectory("snaglist-naming-").FullName;

    [Fact]
    public void The_build_refuses_exactly_the_misnamed_members()
    {
        var root = RepositoryRoot();
        // The probe lies outside the repository, where neither file would be found by searching
        // upwards, so both are copied next to the project.
        File.Copy(Path.Combine(root, ".editorconfig"), Path.Combine(_folder, ".editorconfig"));
        File.Copy(Path.Combine(root, "Directory.Build.props"), Path.Combine(_folder, "Directory.Build.props"));
        File.WriteAllText(Path.Combine(_folder, "Probe.csproj"),
            """<Project Sdk="Microsoft.NET.Sdk"><PropertyGroup><OutputType>Library</OutputType></PropertyGroup></Project>""");
        File.WriteAllText(Path.Combine(_folder, "Names.cs"), Source + "\n");

        var (exitCode, output) = Build(_folder);

        var refused = Source.Split('\n')
            .Select((line, index) => (line, number: index + 1))
            .Where(entry => entry.line.TrimEnd().EndsWith("// refused", StringComparison.Ordinal))
            .Select(entry => entry.number)
            .ToHashSet();
        // A set, because a build may print the same error more than once.
        var reported = NamingViolation().Matches(output)
            .Select(match => int.Parse(match.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture))
            .ToHashSet();
        Assert.NotEqual(0, exitCode);
        // SetEquals fails in both directions, on a marked line that was let through and on an
        // unmarked one that was refused. The build's text goes into the message, since a build
        // that failed for another reason reports no lines at all.
        Assert.True(refused.SetEquals(reported),
            $"lines refused by the build: {string.Join(", ", reported.Order())}; expected {string.Join(", ", refused.Order())}\n{output}");
    }

    // The compiler's naming check passes over enum values, so their casing is read from the built assemblies.
    [Theory]
    [InlineData("Snaglist.Engine")]
    [InlineData("Snaglist.Engine.Raylib")]
    [InlineData("Snaglist.Art")]
    [InlineData("Snaglist.Game")]
    [InlineData("snaglist")]
    public void Enum_values_are_PascalCase(string assemblyName)
    {
        // GetTypes also returns non-public and nested enums. The value's name is what follows the
        // last dot; it must start with a capital and hold no underscore, so "fooBar" and "Foo_Bar"
        // are both caught, while an all-capitals name passes.
        var misnamed = System.Reflection.Assembly.Load(assemblyName).GetTypes()
            .Where(type => type.IsEnum)
            .SelectMany(type => Enum.GetNames(type).Select(name => $"{type.FullName}.{name}"))
            .Where(name => !char.IsUpper(name[name.LastIndexOf('.') + 1]) || name[(name.LastIndexOf('.') + 1)..].Contains('_'))
            .ToList();
        Assert.Empty(misnamed);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private static (int ExitCode, string Output) Build(string folder)
    {
        // The dotnet command sets DOTNET_HOST_PATH for the processes it starts, so the probe is
        // built with the same host as the test run; without it, dotnet is looked up on the path.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            WorkingDirectory = folder,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // No build server is left running after the test: the compiler and MSBuild end with the build.
        foreach (var arg in new[] { "build", "--disable-build-servers", "-nologo", "-clp:NoSummary" })
        {
            start.ArgumentList.Add(arg);
        }
        start.Environment["DOTNET_CLI_TELEMETRY_OPTOUT"] = "1";
        start.Environment["DOTNET_NOLOGO"] = "1";
        using var process = Process.Start(start)!;
        // Both streams are redirected and must be drained at the same time: if one were read to
        // its end first, the build could block on the other's full pipe and neither side would go
        // on.
        var error = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        Assert.True(process.WaitForExit(TimeSpan.FromMinutes(2)), "the probe's build did not end in time");
        return (process.ExitCode, output + error.Result);
    }

    private static string RepositoryRoot()
    {
        // Climbs from the test's output folder until a folder holds the solution file. Parent is
        // null above the drive's root, which ends the loop and leads to the exception.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Snaglist.slnx")))
            {
                return folder.FullName;
            }
        }
        throw new InvalidOperationException("No Snaglist.slnx above " + AppContext.BaseDirectory);
    }

    /// <summary>
    /// Group 1 is the line number: "Names.cs(12,26): error IDE1006" gives 12. Only errors match, so
    /// the rule reported as a mere warning would count as not refused.
    /// </summary>
    [GeneratedRegex(@"Names\.cs\((\d+),\d+\): error IDE1006")]
    private static partial Regex NamingViolation();
}
