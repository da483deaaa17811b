using System.Collections;
using Snaglist.Engine.Core;
using Snaglist.Engine.UI;

namespace Snaglist.Game.Loading;

/// <summary>
/// The loader scene's driver: starts the wait operations, builds the game scene in the background with its
/// activation held back while a bar fills, and lets it activate once the minimum time has passed and every
/// wait operation and warm-up of the loader scene has finished. The bar shows the smaller of elapsed time and
/// load progress.
/// </summary>
public sealed class GameLoader : Component
{
    /// <summary>The build index of the game scene.</summary>
    public const int GameSceneIndex = 1;

    /// <summary>Designer-set (the tuning's loading.minLoadingTime): seconds the loader shows its progress for at least.</summary>
    public float minLoadingTime;

    /// <summary>Designer-set: all must finish before the game scene may activate.</summary>
    public WaitOperation[] waitOperations = [];

    /// <summary>The warm-ups started as the loader scene was built: polled with the wait operations and ended before the game scene may activate.</summary>
    public WarmUpSet warmUps = WarmUpSet.Empty;

    /// <summary>Designer-set: the progress bar.</summary>
    public Image fill = null!;

    /// <summary>Designer-set: the runtime's scenes, which the game scene is loaded from.</summary>
    public SceneCatalog scenes = null!;

    // The load progress at which a background load held back from activation is finished.
    private readonly float _engineFinishLoadingTime = 0.9f;
    private float _time;

    public bool OperationsFinished
    {
        get
        {
            foreach (var operation in waitOperations)
            {
                if (!operation.IsFinished)
                {
                    return false;
                }
            }
            return true;
        }
    }

    /// <summary>The game scene's load, once started.</summary>
    public SceneLoadOperation? Operation { get; private set; }

    protected override void Start()
    {
        foreach (var operation in waitOperations)
        {
            operation.Activate();
        }
        StartCoroutine(Load());
    }

    protected override void OnDestroy() => Runtime.Application.RunsUnpaced = false;

    private IEnumerator Load()
    {
        var operation = scenes.LoadSceneAsync(GameSceneIndex);
        Operation = operation;
        // The build's steps run frame after frame with no wait between them; once it is built and only the
        // minimum time holds the bar, the frames are paced again. The loader's end (the game scene waking) ends it too.
        Runtime.Application.RunsUnpaced = true;
        while (!operation.IsDone && _time < minLoadingTime)
        {
            if (operation.Progress >= _engineFinishLoadingTime)
            {
                Runtime.Application.RunsUnpaced = false;
            }
            _time += Runtime.Time.DeltaTime;
            fill.FillAmount = MathF.Min(Math.Clamp(_time / minLoadingTime, 0f, 1f),
                Math.Clamp(operation.Progress / _engineFinishLoadingTime, 0f, 1f));
            yield return null;
        }
        while (!OperationsFinished || !warmUps.IsDone)
        {
            yield return null;
        }
        warmUps.End();
        operation.AllowSceneActivation = true;
        while (!operation.IsDone)
        {
            yield return null;
        }
        Runtime.Application.RunsUnpaced = false;
    }
}
