using Snaglist.Bench.Benchmarks;

namespace Snaglist.Bench;

/// <summary>
/// Runs the engine's benchmarks, all of them or the ones named on the command line, and prints one line per
/// benchmark. Exits 1 when a target is missed, 2 on an unknown name.
/// </summary>
internal static class Program
{
    private static IBenchmark[] All() =>
    [
        new SceneFrameBenchmark(),
        new PhysicsFrameBenchmark(),
        new RaycastBenchmark(),
        new TweenRunnerBenchmark(),
        new CameraFrameBenchmark(),
        new WindowRenderBenchmark("render", antialias: true),
        new WindowRenderBenchmark("render-noaa", antialias: false),
    ];

    private static int Main(string[] args)
    {
        var all = All();
        if (args.Contains("--help") || args.Contains("-h") || args.Contains("--list"))
        {
            Console.WriteLine("Usage: dotnet run -c Release --project bench/Snaglist.Bench -- [name ...]");
            foreach (var benchmark in all)
            {
                Console.WriteLine($"  {benchmark.Name,-10} {benchmark.Description}");
            }
            return 0;
        }
        var chosen = new List<IBenchmark>();
        foreach (var name in args)
        {
            var match = Array.Find(all, b => string.Equals(b.Name, name, StringComparison.OrdinalIgnoreCase));
            if (match is null)
            {
                Console.Error.WriteLine($"No benchmark is named '{name}'. Known: {string.Join(", ", all.Select(b => b.Name))}.");
                return 2;
            }
            if (!chosen.Contains(match))
            {
                chosen.Add(match);
            }
        }
        if (chosen.Count == 0)
        {
            chosen.AddRange(all);
        }
#if DEBUG
        Console.WriteLine("Warning: a Debug build; run with -c Release for figures worth comparing.");
#endif

        var failed = 0;
        foreach (var benchmark in chosen)
        {
            BenchmarkResult result;
            try
            {
                result = benchmark.Run();
            }
            catch (Exception ex)
            {
                Console.WriteLine($"{benchmark.Name,-10} FAIL  threw {ex.GetType().Name}: {ex.Message}");
                failed++;
                continue;
            }
            Console.WriteLine(result.ToLine());
            if (!result.Passed)
            {
                failed++;
            }
        }
        return failed > 0 ? 1 : 0;
    }
}
