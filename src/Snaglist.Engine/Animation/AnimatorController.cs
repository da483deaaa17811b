/*
 * Holds the parameters and states that an animator plays, each kept twice: in a list that
 * preserves the order of adding and in a dictionary keyed by name hash for lookup. The Add methods
 * are the way in; they reject an empty name or a hash already taken before touching the list, so
 * list and dictionary stay in step. States made here carry a reference back to this controller,
 * which the default-state setter and AnimatorState.AddTransition use to refuse states of another
 * controller.
 */
namespace Snaglist.Engine.Animation;

/// <summary>
/// The shared asset an <see cref="Animator"/> runs: its parameters (triggers, bools, floats, ints) and one
/// layer of states with transitions between them, built in code or by a content loader.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorControllerParameter> _parameters = new();
    private readonly Dictionary<int, AnimatorControllerParameter> _parametersByHash = new();
    private readonly List<AnimatorState> _states = new();
    private readonly Dictionary<int, AnimatorState> _statesByHash = new();
    private AnimatorState? _defaultState;

    public AnimatorController(string name = "AnimatorController")
    {
        Name = name;
        // Kept out of the state list and dictionary, so FindState does not return it and it cannot
        // become the default state.
        AnyState = new AnimatorState(this, "Any State", null, 1f, isAnyState: true);
    }

    public string Name { get; }

    public IReadOnlyList<AnimatorControllerParameter> Parameters => _parameters;

    public IReadOnlyList<AnimatorState> States => _states;

    /// <summary>Holds the transitions that can be taken from whichever state the animator is in; they are tested first.</summary>
    public AnimatorState AnyState { get; }

    /// <summary>The state an animator starts in; the first state added unless set.</summary>
    public AnimatorState? DefaultState
    {
        get => _defaultState;
        set
        {
            // Null passes the check and clears the default; the next state added then takes the
            // place.
            if (value is not null && (value.Controller != this || value.IsAnyState))
            {
                throw new ArgumentException($"'{value.Name}' is not a state of the controller '{Name}'.", nameof(value));
            }
            _defaultState = value;
        }
    }

    public AnimatorControllerParameter AddTrigger(string name) => AddParameter(name, AnimatorControllerParameterType.Trigger, 0f);

    public AnimatorControllerParameter AddBool(string name, bool defaultValue = false)
        => AddParameter(name, AnimatorControllerParameterType.Bool, defaultValue ? 1f : 0f);

    public AnimatorControllerParameter AddFloat(string name, float defaultValue = 0f)
        => AddParameter(name, AnimatorControllerParameterType.Float, defaultValue);

    public AnimatorControllerParameter AddInt(string name, int defaultValue = 0)
        => AddParameter(name, AnimatorControllerParameterType.Int, defaultValue);

    public AnimatorState AddState(string name, AnimationClip? clip = null, float speed = 1f)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        var state = new AnimatorState(this, name, clip, speed);
        // The key is the hash, so a different name with the same hash is refused too, with the
        // same message. Throwing here leaves the list and the default state unchanged.
        if (!_statesByHash.TryAdd(state.NameHash, state))
        {
            throw new ArgumentException($"The controller '{Name}' already has a state named '{name}'.", nameof(name));
        }
        _states.Add(state);
        _defaultState ??= state;
        return state;
    }

    public AnimatorState? FindState(string name) => FindState(Animator.StringToHash(name));

    public AnimatorState? FindState(int nameHash) => _statesByHash.GetValueOrDefault(nameHash);

    public AnimatorControllerParameter? FindParameter(string name) => FindParameter(Animator.StringToHash(name));

    public AnimatorControllerParameter? FindParameter(int nameHash) => _parametersByHash.GetValueOrDefault(nameHash);

    public override string ToString() => Name;

    private AnimatorControllerParameter AddParameter(string name, AnimatorControllerParameterType type, float defaultValue)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        // The index is the count before adding, so it equals the parameter's position in
        // Parameters: the third one gets 2. A rejected parameter is not added to the list, so its
        // index goes to the next one and no gap appears.
        var parameter = new AnimatorControllerParameter(name, type, defaultValue, _parameters.Count);
        if (!_parametersByHash.TryAdd(parameter.NameHash, parameter))
        {
            throw new ArgumentException($"The controller '{Name}' already has a parameter named '{name}'.", nameof(name));
        }
        _parameters.Add(parameter);
        return parameter;
    }
}
