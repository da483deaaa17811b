using Snaglist.Engine.Core;
using Snaglist.Engine.Input;

namespace Snaglist.Game.Gameplay;

/// <summary>A test aid: activates a defect (or anything activatable) from the keyboard, without the aim.</summary>
public sealed class Activator : Component
{
    public const string DefectTag = "Defect";

    private IActivatable? _activatable;

    // References
    /// <summary>The object whose activatable is the target; when unset, the first object tagged "Defect".</summary>
    public GameObject? ToActivate { get; set; }

    // Tuning
    public bool ActivateOnAwake { get; set; }

    public Key KeyToActivate { get; set; } = Key.None;

    public Key KeyToDeactivate { get; set; } = Key.None;

    /// <summary>The target found when the component was created, if any.</summary>
    public IActivatable? Target => _activatable;

    protected override void Awake()
    {
        var target = ToActivate.Exists() ? ToActivate : GameObject.FindWithTag(DefectTag);
        _activatable = target?.GetComponent<IActivatable>();
        if (_activatable is not null && ActivateOnAwake)
        {
            _activatable.Activate();
        }
    }

    protected override void Update()
    {
        if (_activatable is null)
        {
            return;
        }
        var input = Runtime.Input;
        if (KeyToActivate != Key.None && input.GetKeyDown(KeyToActivate))
        {
            _activatable.Activate();
        }
        else if (KeyToDeactivate != Key.None && input.GetKeyDown(KeyToDeactivate))
        {
            _activatable.Deactivate();
        }
    }
}
