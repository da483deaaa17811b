using Snaglist.Bench.Benchmarks;
using Snaglist.Bench.Game;

namespace Snaglist.Bench;

/// <summary>
/// Runs the benchmarks, all of them or the ones named on the command line, and prints one line per benchmark;
/// those that open a window run in a process of their own. Exits 1 when a target is missed, 2 on an unknown name.
/// </summary>
internal static class Program
{
    private static IBenchmark[] All()
    {
        var views = new List<IBenchmark>();
        foreach (var view in Scenes.RenderView.Names())
        {
            var engine = new WindowRenderBenchmark($"view-{view}-engine", antialias: false, view);
            var bare = new BareRaylibBenchmark($"view-{view}-bare", antialias: false, view);
            views.Add(new ViewPairBenchmark(view, engine, bare));
            views.Add(engine);
            views.Add(bare);
        }
        return [.. Fixed(), .. views];
    }

    private static IBenchmark[] Fixed() =>
    [
        new SceneFrameBenchmark(),
        new PhysicsFrameBenchmark(),
        new RaycastBenchmark(),
        new TweenRunnerBenchmark(),
        new CameraFrameBenchmark(),
        new LookAroundBenchmark(),
        new RepairScreenBenchmark(),
        new GameMenuBenchmark(),
        new GameLookBenchmark(),
        new WholeLoopBenchmark(),
        new SoakBenchmark(),
        new WindowRenderBenchmark("render", antialias: true),
        new BareRaylibBenchmark("render-bare", antialias: true),
        new WindowRenderBenchmark("render-noaa", antialias: false),
        new BareRaylibBenchmark("render-bare-noaa", antialias: false),
        new StartupBenchmark("startup-headless", StartupChild.Headless),
        new StartupBenchmark("startup", StartupChild.Window),
        new StartupBenchmark("startup-vs-bare", StartupChild.WindowNoHold, maxRatio: 2.0),
        new MemoryBenchmark(),
    ];

    private static int Main(string[] args)
    {
        if (args.Length == 2 && args[0] == StartupChild.Argument)
        {
            return StartupChild.Run(args[1]);
        }
        if (args.Length == 3 && args[0] == BareRaylibBenchmark.PlayArgument)
        {
            return BareRaylibBenchmark.Play(args[1], double.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture));
        }
        var all = All();
        if (args.Length == 2 && args[0] == AloneRunner.Argument)
        {
            return AloneRunner.RunHere(Array.Find(all, b => b.Name == args[1])
                ?? throw new ArgumentException($"No benchmark is named '{args[1]}'."));
        }
        if (args.Contains("--help") || args.Contains("-h") || args.Contains("--list"))
        {
            Console.WriteLine("Usage: dotnet run -c Release --project bench/Snaglist.Bench -- [name ...]");
            foreach (var benchmark in all)
            {
                Console.WriteLine($"  {benchmark.Name,-32} {benchmark.Description}");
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
            chosen.AddRange(all.Where(b => b.RunsByDefault));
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
                result = benchmark.RunsAlone ? AloneRunner.RunAlone(benchmark) : benchmark.Run();
            }
            catch (Exception ex)
            {
                Console.WriteLine($"{benchmark.Name,-26} FAIL  threw {ex.GetType().Name}: {ex.Message}");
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
