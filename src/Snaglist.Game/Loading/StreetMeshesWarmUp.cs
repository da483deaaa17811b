using Snaglist.Engine.Rendering;
using Snaglist.Game.Templates;

namespace Snaglist.Game.Loading;

/// <summary>
/// The street the menu shows, built asleep and its meshes sent to the GPU behind the loader's bar, a few a frame,
/// so that the first frames of play only wake it. Nothing to do in a scene built without the levels.
/// </summary>
internal sealed class StreetMeshesWarmUp : IWarmUp
{
    public string Name => "Street meshes";

    public WarmUpPhase Phase => WarmUpPhase.SceneBuilt;

    public IWarmUpRun Start(WarmUpContext context)
    {
        if (context.Content.Catalogue.sets is not [{ houseInfo: { } first }, ..]
            || !context.Scene.TryResolve<LevelCreator>(out var creator)
            || !context.Scene.TryResolve<MeshWarmup>(out var meshes))
        {
            return WarmUpRun.Finished;
        }
        return new Run(creator.PrepareOutdoor(first, meshes));
    }

    private sealed class Run(IEnumerable<object?> steps) : IWarmUpSteps
    {
        private bool _taken;

        public bool IsDone => _taken;

        public IEnumerable<object?> Steps
        {
            get
            {
                foreach (var step in steps)
                {
                    yield return step;
                }
                _taken = true;
            }
        }

        public void End()
        {
        }
    }
}
