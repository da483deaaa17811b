namespace Snaglist.Game.Loading;

/// <summary>
/// A warm-up run whose work is a series of short steps on the main thread (sending meshes to the GPU, say): the
/// build takes them a few a frame, within the loader frame's share, and the run is done once they are all taken.
/// </summary>
public interface IWarmUpSteps : IWarmUpRun
{
    /// <summary>The steps, each short; a step may yield a float 0…1 as the share of its work done.</summary>
    IEnumerable<object?> Steps { get; }
}
