using System.Runtime.InteropServices;
using Snaglist.Engine.Core;

namespace Snaglist.Engine.Hosting;

/// <summary>
/// Gives the memory a scene load used and let go back to the system while the loader is up, instead of
/// keeping it for the rest of the run: a full, compacting collection that also returns the managed heap's
/// empty regions, then a trim of the native heap's free pages (glibc only; elsewhere the trim is skipped).
/// A host that runs the game for a player adds it; without it loads collect nothing themselves.
/// </summary>
public sealed class MemoryReclaim : IRuntimeModule
{
    // A scene build allocates in bursts (reading content, building the street). Between two build steps that
    // together allocated this much the garbage is collected, so that it does not pile up until play.
    public const long DefaultStepBudgetBytes = 8L * 1024 * 1024;

    // A full collection costs 5–10 ms whatever it finds; after a build that allocated less than this since the
    // last one (the loader's own scene, the end of a build just reclaimed) it gives back too little to be worth a frame.
    public const long DefaultWorthwhileBytes = 4L * 1024 * 1024;

    private static bool s_trimMissing;
    private long _allocatedAtLastReclaim = GC.GetTotalAllocatedBytes();

    /// <summary>Bytes allocated (by every thread) since the last reclaim after which a build step reclaims.</summary>
    public long StepBudgetBytes { get; set; } = DefaultStepBudgetBytes;

    /// <summary>Bytes allocated since the last reclaim below which the end of a build or a scene's waking does not reclaim.</summary>
    public long WorthwhileBytes { get; set; } = DefaultWorthwhileBytes;

    /// <summary>How many times memory was reclaimed.</summary>
    public int Reclaims { get; private set; }

    public void Attach(Runtime runtime)
    {
    }

    /// <summary>After a step of a scene's build: reclaims when the build has allocated past the budget since the last time.</summary>
    public void AfterBuildStep() => ReclaimOnceAllocated(StepBudgetBytes);

    /// <summary>Once a scene's build is done: a loader may hold it asleep for a while before it wakes.</summary>
    public void AfterBuild() => ReclaimOnceAllocated(WorthwhileBytes);

    /// <summary>Once a loaded scene is awake, before its first frame of play.</summary>
    public void AfterActivation() => ReclaimOnceAllocated(WorthwhileBytes);

    private void ReclaimOnceAllocated(long bytes)
    {
        if (GC.GetTotalAllocatedBytes() - _allocatedAtLastReclaim >= bytes)
        {
            Reclaim();
        }
    }

    private void Reclaim()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        TrimNativeHeap();
        _allocatedAtLastReclaim = GC.GetTotalAllocatedBytes();
        Reclaims++;
    }

    // The native heap keeps pages that were freed (a mesh's upload arrays, a font's atlas being packed, the
    // workers' own arenas) resident until it is asked to return them.
    private static void TrimNativeHeap()
    {
        if (s_trimMissing || !OperatingSystem.IsLinux())
        {
            return;
        }
        try
        {
            MallocTrim(0);
        }
        catch (Exception ex) when (ex is EntryPointNotFoundException or DllNotFoundException)
        {
            // A C library without malloc_trim (musl) has nothing to ask.
            s_trimMissing = true;
        }
    }

    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int MallocTrim(nuint pad);
}
