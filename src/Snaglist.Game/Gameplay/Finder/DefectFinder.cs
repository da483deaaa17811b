using System.Numerics;
using Snaglist.Engine.Core;
using Snaglist.Engine.Injection;
using Snaglist.Engine.Physics;
using Snaglist.Engine.Rendering;
using Snaglist.Game.Common;
using Snaglist.Game.Gameplay.Player;
using Snaglist.Game.Levels;
using Snaglist.Game.Services;
using Snaglist.Game.UI;

namespace Snaglist.Game.Gameplay.Finder;

/// <summary>
/// The player's aim at the middle of the screen: each time it is asked, it casts a ray through the screen's
/// centre, highlights a defect not found yet when the ray comes onto it, and finds it once the aim has rested
/// on it for <see cref="activationTime"/> seconds.
/// </summary>
public sealed class DefectFinder : Component, IDefectFinder
{
    // Tolerance on the rest time, so that a rest of exactly activationTime in frame steps counts although the
    // frame times' float sum falls a hair short of it.
    private const float RestTolerance = 1e-5f;

    /// <summary>The aim came onto a defect that is not found yet.</summary>
    public event Action? Found;

    /// <summary>The aim left the defect it was on.</summary>
    public event Action? Lost;

    /// <summary>The rest so far, 0…1, every finder frame while the aim is on a defect not found yet.</summary>
    public event Action<float>? ActivationUpdated;

    /// <summary>The defect under the aim was found.</summary>
    public event Action? Activated;

    // Tuning
    /// <summary>Seconds the aim must rest on a defect to find it (the tuning's finder.activationTime).</summary>
    public float activationTime;

    // References
    public RaycastFinder? defectRaycastFinder;

    public DefectsCounter? defectsCounter;

    /// <summary>Played every finder frame while the aim rests on a defect.</summary>
    public HapticFeedback? findingHapticFeedback;

    [Inject]
    private readonly StepsController _stepsController = null!;

    [Inject]
    private readonly PhysicsWorld _physics = null!;

    // Run-time state
    private Camera? _camera;
    private Vector2 _findingPosition;
    private Defect? _foundDefect;
    private float _timeToActivate;

    /// <summary>The aim is on a defect.</summary>
    public bool Selected => _foundDefect.Exists();

    /// <summary>The screen point the last ray went through, in pixels: the screen's centre at that moment.</summary>
    public Vector2 FindingPosition => _findingPosition;

    /// <summary>One finder frame: cast through the screen's centre, follow what it hits, and run the rest timer.</summary>
    public void Find()
    {
        if (!_camera.Exists())
        {
            _camera = Camera.MainOf(Runtime);
            if (_camera is null)
            {
                return;
            }
        }
        // The window can change size at any time, so the centre is taken anew for every ray.
        var screen = Runtime.Screen;
        _findingPosition = new Vector2(screen.Width / 2, screen.Height / 2);
        var ray = _camera.ScreenPointToRay(new Vector3(_findingPosition, 0f));
        var defect = defectRaycastFinder?.Find<Defect>(_physics, ray);
        ProcessFindingResult(defect);
        TryActivate();
    }

    /// <summary>Forgets the defect under the aim and restarts the timer; touches no highlight and raises nothing.</summary>
    public void Reset()
    {
        _foundDefect = null;
        _timeToActivate = activationTime;
    }

    protected override void Awake()
    {
        _camera = Camera.MainOf(Runtime);
        _timeToActivate = activationTime;
    }

    private void ProcessFindingResult(Defect? defect)
    {
        if (defect.Exists() && defect.IsUsed)
        {
            defect = null;
        }
        if (_foundDefect is not null && !_foundDefect.Exists())
        {
            // The defect went away with its room while the aim rested on it: the aim lets go of it.
            _foundDefect = null;
            EventChannel.Invoke(Runtime, Lost, nameof(Lost));
        }
        if (_foundDefect is null && defect.Exists())
        {
            _foundDefect = defect;
            _timeToActivate = activationTime;
            defect.ShowHighlight();
            EventChannel.Invoke(Runtime, Found, nameof(Found));
        }
        else if (_foundDefect is not null && !defect.Exists())
        {
            _foundDefect.HideHighlight();
            _foundDefect = null;
            EventChannel.Invoke(Runtime, Lost, nameof(Lost));
        }
        else if (defect != _foundDefect)
        {
            // Straight from one defect onto another: the aim takes the new one without a word, the first
            // keeps its highlight and the timer runs on.
            _foundDefect = defect;
        }
    }

    private void TryActivate()
    {
        if (!_foundDefect.Exists() || _foundDefect.IsUsed)
        {
            return;
        }
        _timeToActivate -= Runtime.Time.DeltaTime;
        var progress = activationTime > 0f ? Math.Clamp((activationTime - _timeToActivate) / activationTime, 0f, 1f) : 0f;
        EventChannel.Invoke(Runtime, ActivationUpdated, progress, nameof(ActivationUpdated));
        if (findingHapticFeedback.Exists())
        {
            findingHapticFeedback.Execute();
        }
        if (_timeToActivate <= RestTolerance)
        {
            _foundDefect.Activate();
            EventChannel.Invoke(Runtime, Activated, nameof(Activated));
            ShowCounter();
        }
    }

    private void ShowCounter()
    {
        if (_stepsController?.CurrentStep is { } step && defectsCounter.Exists())
        {
            defectsCounter.SetValue(step.UsedCount, step.defects.Count);
        }
    }
}
