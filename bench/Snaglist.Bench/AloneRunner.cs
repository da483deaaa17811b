using System.Text;
using System.Text.Json;

namespace Snaglist.Bench;

/// <summary>
/// Runs a benchmark that opens a window in a process of its own. Raylib (GLFW with Mesa) cannot be trusted to
/// open a window again in a process that has closed one: the third or fourth one in a row crashes the process
/// inside InitWindow now and then. A fresh process per window also leaves no state of one run to the next.
/// </summary>
internal static class AloneRunner
{
    public const string Argument = "--alone";

    /// <summary>In the child: runs the benchmark and writes its result as one line of JSON on standard output.</summary>
    public static int RunHere(IBenchmark benchmark)
    {
        var result = benchmark.Run();
        Console.WriteLine(JsonSerializer.Serialize(result, BenchJson.Default.BenchmarkResult));
        return 0;
    }

    /// <summary>In the parent: runs the benchmark in a child and reads its result back.</summary>
    public static BenchmarkResult RunAlone(IBenchmark benchmark)
    {
        using var process = System.Diagnostics.Process.Start(SelfLaunch.StartInfo(Argument, benchmark.Name))
            ?? throw new InvalidOperationException("Cannot start the benchmark's own process.");
        var errors = new StringBuilder();
        process.ErrorDataReceived += (_, e) =>
        {
            lock (errors)
            {
                errors.AppendLine(e.Data);
            }
        };
        process.BeginErrorReadLine();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        var last = output.TrimEnd().Split('\n')[^1];
        if (process.ExitCode == 0 && last.StartsWith('{'))
        {
            return JsonSerializer.Deserialize(last, BenchJson.Default.BenchmarkResult)
                ?? throw new InvalidOperationException("The benchmark's process wrote no result.");
        }
        string tail;
        lock (errors)
        {
            tail = errors.ToString().Trim();
        }
        throw new InvalidOperationException(
            $"its process ended with code {process.ExitCode}{(tail.Length > 0 ? ": " + tail : "")}");
    }
}
