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
    public GameObject? toActivate;

    // Tuning
    public bool activateOnAwake;

    public Key keyToActivate = Key.None;

    public Key keyToDeactivate = Key.None;

    /// <summary>The target found when the component was created, if any.</summary>
    public IActivatable? Target => _activatable;

    protected override void Awake()
    {
        var target = toActivate.Exists() ? toActivate : Runtime.FindWithTag(DefectTag);
        _activatable = target?.GetComponent<IActivatable>();
        if (_activatable is not null && activateOnAwake)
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
        if (keyToActivate != Key.None && input.GetKeyDown(keyToActivate))
        {
            _activatable.Activate();
        }
        else if (keyToDeactivate != Key.None && input.GetKeyDown(keyToDeactivate))
        {
            _activatable.Deactivate();
        }
    }
}
