using Snaglist.Engine.Core;

namespace Snaglist.Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object: holds this object's parameter values and current
/// state, and each frame, in the animation stage, takes a transition whose conditions hold, advances the
/// state's time, calls its state behaviours, samples its clip onto the object and its children, and fires the
/// clip's events that playback passed. See the README beside this file for the order within a frame.
/// </summary>
public sealed class Animator : Component
{
    // Times within this of a boundary count as reaching it, so sums of frame steps do not miss by a rounding.
    private const double Epsilon = 1e-6;

    private readonly Dictionary<AnimationClip, ClipBinding> _bindings = new();
    private readonly HashSet<int> _warnedParameters = new();
    private AnimatorController? _controller;
    private float[] _values = Array.Empty<float>();

    // Playback of layer 0.
    private AnimatorState? _current;
    private bool _currentEntered;
    private double _normalizedTime;
    private double _advancedFrom;
    private bool _startInclusive;
    private AnimatorState? _exitOwed;
    private AnimatorStateInfo _exitOwedInfo;
    private AnimatorStateTransition? _transition;
    private float _transitionElapsed;
    private ClipBinding? _currentBinding;

    // Bumped by anything that replaces the playback from outside the evaluation (Play, a new controller, a
    // reset), so an evaluation that called game code can tell that it must stop for this frame.
    private int _version;

    private enum Hook
    {
        Enter,
        Update,
        Exit,
    }

    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            if (_controller == value)
            {
                return;
            }
            _controller = value;
            _warnedParameters.Clear();
            ResetPlayback();
        }
    }

    /// <summary>Multiplies the speed of every state.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>
    /// When true, disabling and enabling again keeps the state, its time and the parameters; when false (the
    /// default) the animator starts over from the default state with the parameters' defaults.
    /// </summary>
    public bool KeepStateOnDisable { get; set; }

    /// <summary>Advance on real time rather than game time, for UI that plays while the game is paused.</summary>
    public bool UseUnscaledTime { get; set; }

    public IReadOnlyList<AnimatorControllerParameter> Parameters
        => _controller?.Parameters ?? (IReadOnlyList<AnimatorControllerParameter>)Array.Empty<AnimatorControllerParameter>();

    /// <summary>A stable hash of a state or parameter name, the same in every run.</summary>
    public static int StringToHash(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        // 32-bit FNV-1a over the UTF-16 code units.
        var hash = 2166136261u;
        foreach (var c in name)
        {
            hash = unchecked((hash ^ c) * 16777619u);
        }
        return unchecked((int)hash);
    }

    public void SetTrigger(string name) => SetValue(StringToHash(name), name, AnimatorControllerParameterType.Trigger, 1f);

    public void SetTrigger(int nameHash) => SetValue(nameHash, null, AnimatorControllerParameterType.Trigger, 1f);

    public void ResetTrigger(string name) => SetValue(StringToHash(name), name, AnimatorControllerParameterType.Trigger, 0f);

    public void ResetTrigger(int nameHash) => SetValue(nameHash, null, AnimatorControllerParameterType.Trigger, 0f);

    /// <summary>True while the trigger is set and no transition has consumed it.</summary>
    public bool IsTriggerSet(string name) => GetValue(StringToHash(name), name, AnimatorControllerParameterType.Trigger) != 0f;

    public void ResetAllTriggers()
    {
        if (_controller is null)
        {
            return;
        }
        EnsureValues();
        var parameters = _controller.Parameters;
        for (var i = 0; i < parameters.Count; i++)
        {
            if (parameters[i].Type == AnimatorControllerParameterType.Trigger)
            {
                _values[i] = 0f;
            }
        }
    }

    public void SetBool(string name, bool value) => SetValue(StringToHash(name), name, AnimatorControllerParameterType.Bool, value ? 1f : 0f);

    public void SetBool(int nameHash, bool value) => SetValue(nameHash, null, AnimatorControllerParameterType.Bool, value ? 1f : 0f);

    public bool GetBool(string name) => GetValue(StringToHash(name), name, AnimatorControllerParameterType.Bool) != 0f;

    public bool GetBool(int nameHash) => GetValue(nameHash, null, AnimatorControllerParameterType.Bool) != 0f;

    public void SetFloat(string name, float value) => SetValue(StringToHash(name), name, AnimatorControllerParameterType.Float, value);

    public float GetFloat(string name) => GetValue(StringToHash(name), name, AnimatorControllerParameterType.Float);

    public void SetInteger(string name, int value) => SetValue(StringToHash(name), name, AnimatorControllerParameterType.Int, value);

    public int GetInteger(string name) => (int)GetValue(StringToHash(name), name, AnimatorControllerParameterType.Int);

    /// <summary>
    /// Switches to the state at once, at <paramref name="normalizedTime"/> (0.5 = half way through its first
    /// pass). The state info shows it straight away; the state behaviours hear of the change (the old state's
    /// exit, the new one's enter) at the start of the next animation stage.
    /// </summary>
    public void Play(string stateName, int layer = 0, float normalizedTime = 0f)
        => Play(StringToHash(stateName), stateName, layer, normalizedTime);

    public void Play(int stateNameHash, int layer = 0, float normalizedTime = 0f)
        => Play(stateNameHash, null, layer, normalizedTime);

    public AnimatorStateInfo GetCurrentStateInfo(int layerIndex)
    {
        CheckLayer(layerIndex);
        return _current is null ? default : InfoOf(_current, _normalizedTime);
    }

    /// <summary>True while a transition with a duration is under way (the source state still plays).</summary>
    public bool IsInTransition(int layerIndex)
    {
        CheckLayer(layerIndex);
        return _transition is not null;
    }

    public bool HasState(int layerIndex, int stateNameHash)
    {
        CheckLayer(layerIndex);
        return _controller?.FindState(stateNameHash) is not null;
    }

    /// <summary>The first state behaviour of type <typeparamref name="T"/> on any state of the controller.</summary>
    public T? GetBehaviour<T>() where T : StateBehaviour
    {
        if (_controller is null)
        {
            return null;
        }
        foreach (var state in _controller.States)
        {
            foreach (var behaviour in state.Behaviours)
            {
                if (behaviour is T match)
                {
                    return match;
                }
            }
        }
        return null;
    }

    protected override void OnEnable()
    {
        if (!KeepStateOnDisable)
        {
            ResetPlayback();
        }
        Runtime.Module<AnimationSystem>().Add(this);
    }

    protected override void OnDisable() => Runtime.Module<AnimationSystem>().Remove(this);

    /// <summary>One frame of playback; called by <see cref="AnimationSystem"/> in the animation stage.</summary>
    internal void Evaluate()
    {
        if (_current is null)
        {
            return;
        }
        var version = _version;

        // Hooks owed by a Play or a reset since the last frame: the left state's exit, then the new one's enter.
        if (_exitOwed is not null)
        {
            var left = _exitOwed;
            _exitOwed = null;
            RunHooks(left, Hook.Exit, _exitOwedInfo);
            if (Interrupted(version))
            {
                return;
            }
        }
        if (!_currentEntered)
        {
            _currentEntered = true;
            RunHooks(_current, Hook.Enter, InfoOf(_current, _normalizedTime));
            if (Interrupted(version))
            {
                return;
            }
        }

        if (_transition is not null)
        {
            if (_transitionElapsed >= _transition.Duration - Epsilon)
            {
                var destination = _transition.Destination;
                _transition = null;
                if (!SwitchTo(destination, version))
                {
                    return;
                }
            }
        }
        else if (FindTransition() is { } taken)
        {
            ConsumeTriggers(taken);
            if (taken.Duration <= 0f)
            {
                if (!SwitchTo(taken.Destination, version))
                {
                    return;
                }
            }
            else
            {
                _transition = taken;
                _transitionElapsed = 0f;
            }
        }

        var state = _current;
        var clock = Runtime.Time;
        var deltaTime = (UseUnscaledTime ? clock.UnscaledDeltaTime : clock.DeltaTime) * Speed;
        var previous = _normalizedTime;
        _advancedFrom = previous;
        _normalizedTime += (double)deltaTime * state.Speed / state.CycleLength;
        if (_transition is not null)
        {
            _transitionElapsed += MathF.Abs(deltaTime);
        }

        RunHooks(state, Hook.Update, InfoOf(state, _normalizedTime));
        if (Interrupted(version))
        {
            return;
        }

        var clip = state.Clip;
        if (clip is not null)
        {
            var binding = BindingFor(clip);
            binding.Sample(SampleTime(clip, _normalizedTime));
            FireEvents(binding, clip, previous, _normalizedTime, _startInclusive, version);
        }
        _startInclusive = false;
    }

    private void Play(int stateNameHash, string? stateName, int layer, float normalizedTime)
    {
        CheckLayer(layer);
        var state = _controller?.FindState(stateNameHash);
        if (state is null)
        {
            var named = stateName is null ? $"with the hash {stateNameHash}" : $"named '{stateName}'";
            Runtime.Log.Warning($"Animator on '{GameObject.Name}': the controller '{_controller?.Name ?? "(none)"}' has no state {named}.");
            return;
        }
        if (_current is not null && _currentEntered)
        {
            _exitOwed = _current;
            _exitOwedInfo = InfoOf(_current, _normalizedTime);
        }
        _version++;
        _transition = null;
        StartState(state, normalizedTime);
    }

    private void ResetPlayback()
    {
        _version++;
        _transition = null;
        _exitOwed = null;
        var parameters = _controller?.Parameters;
        var count = parameters?.Count ?? 0;
        if (_values.Length != count)
        {
            _values = new float[count];
        }
        for (var i = 0; i < count; i++)
        {
            _values[i] = parameters![i].DefaultValue;
        }
        _current = null;
        _currentBinding = null;
        if (_controller?.DefaultState is { } start)
        {
            StartState(start, 0f);
        }
    }

    private void StartState(AnimatorState state, double normalizedTime)
    {
        _current = state;
        _currentEntered = false;
        _normalizedTime = normalizedTime;
        _advancedFrom = normalizedTime;
        _startInclusive = true;
        _currentBinding = null;
    }

    /// <summary>Leaves the current state and enters <paramref name="destination"/>; false when game code took over meanwhile.</summary>
    private bool SwitchTo(AnimatorState destination, int version)
    {
        var left = _current!;
        _currentEntered = false;
        RunHooks(left, Hook.Exit, InfoOf(left, _normalizedTime));
        if (Interrupted(version))
        {
            return false;
        }
        StartState(destination, 0f);
        _currentEntered = true;
        RunHooks(destination, Hook.Enter, InfoOf(destination, 0f));
        return !Interrupted(version);
    }

    private bool Interrupted(int version) => version != _version || !IsLive || _current is null;

    private AnimatorStateTransition? FindTransition()
    {
        var anyState = _controller!.AnyState.Transitions;
        for (var i = 0; i < anyState.Count; i++)
        {
            var transition = anyState[i];
            if ((transition.CanTransitionToSelf || transition.Destination != _current) && Passes(transition))
            {
                return transition;
            }
        }
        var own = _current!.Transitions;
        for (var i = 0; i < own.Count; i++)
        {
            if (Passes(own[i]))
            {
                return own[i];
            }
        }
        return null;
    }

    private bool Passes(AnimatorStateTransition transition)
    {
        if (transition.HasExitTime && !ExitTimeReached(transition.ExitTime))
        {
            return false;
        }
        EnsureValues();
        var conditions = transition.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            var condition = conditions[i];
            var parameter = _controller!.FindParameter(condition.ParameterHash);
            if (parameter is null)
            {
                return false;
            }
            var value = _values[parameter.Index];
            var holds = condition.Mode switch
            {
                AnimatorConditionMode.If => value != 0f,
                AnimatorConditionMode.IfNot => value == 0f,
                AnimatorConditionMode.Greater => value > condition.Threshold,
                AnimatorConditionMode.Less => value < condition.Threshold,
                AnimatorConditionMode.Equals => value == condition.Threshold,
                AnimatorConditionMode.NotEqual => value != condition.Threshold,
                _ => false,
            };
            if (!holds)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// From 1 up, or on a clip that does not loop, the exit time holds once the state has played that far. Below 1
    /// on a looping clip it holds on the frame after a pass crosses it, so a condition that comes true later in
    /// the pass waits for the next pass.
    /// </summary>
    private bool ExitTimeReached(float exitTime)
    {
        if (_current!.Loops && exitTime < 1f)
        {
            return Math.Floor(_normalizedTime - exitTime + Epsilon) > Math.Floor(_advancedFrom - exitTime + Epsilon);
        }
        return _normalizedTime >= exitTime - Epsilon;
    }

    private void ConsumeTriggers(AnimatorStateTransition transition)
    {
        var conditions = transition.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            var parameter = _controller!.FindParameter(conditions[i].ParameterHash);
            if (parameter is { Type: AnimatorControllerParameterType.Trigger } && conditions[i].Mode == AnimatorConditionMode.If)
            {
                _values[parameter.Index] = 0f;
            }
        }
    }

    private static float SampleTime(AnimationClip clip, double normalizedTime)
    {
        var pass = clip.Loop ? normalizedTime - Math.Floor(normalizedTime) : Math.Clamp(normalizedTime, 0.0, 1.0);
        return (float)(pass * clip.Length);
    }

    /// <summary>
    /// Fires each event whose time playback passed going from <paramref name="from"/> to <paramref name="to"/>
    /// (normalised), once per pass: the end is included, the start only on a state's first frame.
    /// </summary>
    private void FireEvents(ClipBinding binding, AnimationClip clip, double from, double to, bool startInclusive, int version)
    {
        var events = clip.Events;
        if (events.Count == 0)
        {
            return;
        }
        var low = Math.Min(from, to);
        var high = Math.Max(from, to);
        var firstPass = clip.Loop ? (long)Math.Floor(low) : 0L;
        var lastPass = clip.Loop ? (long)Math.Floor(high) : 0L;
        var forward = to >= from;
        for (var pass = firstPass; pass <= lastPass; pass++)
        {
            for (var i = 0; i < events.Count; i++)
            {
                var at = pass + (clip.Length > 0f ? Math.Clamp(events[i].Time / clip.Length, 0.0, 1.0) : 0.0);
                var crossed = forward
                    ? (startInclusive ? at >= from - Epsilon : at > from + Epsilon) && at <= to + Epsilon
                    : (startInclusive ? at <= from + Epsilon : at < from - Epsilon) && at >= to - Epsilon;
                if (!crossed)
                {
                    continue;
                }
                try
                {
                    binding.Fire(i);
                }
                catch (FatalEngineException ex)
                {
                    Runtime.Fail(ex);
                }
                catch (Exception ex)
                {
                    ReportFailure(ex, $"the event '{events[i].FunctionName}' of the clip '{clip.Name}'");
                    if (Runtime.RethrowCallbackExceptions)
                    {
                        throw;
                    }
                }
                if (Interrupted(version))
                {
                    return;
                }
            }
        }
    }

    private void RunHooks(AnimatorState state, Hook hook, AnimatorStateInfo info)
    {
        var behaviours = state.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
        {
            var behaviour = behaviours[i];
            try
            {
                switch (hook)
                {
                    case Hook.Enter:
                        behaviour.OnStateEnter(this, info, 0);
                        break;
                    case Hook.Update:
                        behaviour.OnStateUpdate(this, info, 0);
                        break;
                    default:
                        behaviour.OnStateExit(this, info, 0);
                        break;
                }
            }
            catch (FatalEngineException ex)
            {
                Runtime.Fail(ex);
            }
            catch (Exception ex)
            {
                ReportFailure(ex, $"{behaviour.GetType().Name}.OnState{hook} of the state '{state.Name}'");
                if (Runtime.RethrowCallbackExceptions)
                {
                    throw;
                }
            }
        }
    }

    private void ReportFailure(Exception exception, string what)
    {
        Runtime.CallbackErrors++;
        Runtime.Log.Exception(exception, $"Animator on '{GameObject.Name}': {what} failed");
    }

    private ClipBinding BindingFor(AnimationClip clip)
    {
        if (_currentBinding is not null && _currentBinding.Clip == clip && _currentBinding.Version == clip.Version)
        {
            return _currentBinding;
        }
        if (!_bindings.TryGetValue(clip, out var binding) || binding.Version != clip.Version)
        {
            binding = new ClipBinding(this, clip);
            _bindings[clip] = binding;
        }
        _currentBinding = binding;
        return binding;
    }

    private static AnimatorStateInfo InfoOf(AnimatorState state, double normalizedTime)
        => new(state.NameHash, state.Length, (float)normalizedTime, state.Speed, state.Loops);

    private static void CheckLayer(int layerIndex)
    {
        if (layerIndex is not (0 or -1))
        {
            throw new ArgumentOutOfRangeException(nameof(layerIndex), layerIndex, "An animator has one layer, layer 0.");
        }
    }

    private void SetValue(int nameHash, string? name, AnimatorControllerParameterType type, float value)
    {
        var parameter = FindParameter(nameHash, name, type);
        if (parameter is not null)
        {
            EnsureValues();
            _values[parameter.Index] = value;
        }
    }

    private float GetValue(int nameHash, string? name, AnimatorControllerParameterType type)
    {
        var parameter = FindParameter(nameHash, name, type);
        if (parameter is null)
        {
            return 0f;
        }
        EnsureValues();
        return _values[parameter.Index];
    }

    /// <summary>The parameter of that hash and type, or null with one warning per name (a bool may be read as a trigger).</summary>
    private AnimatorControllerParameter? FindParameter(int nameHash, string? name, AnimatorControllerParameterType type)
    {
        var parameter = _controller?.FindParameter(nameHash);
        if (parameter is not null && (parameter.Type == type
            || (type == AnimatorControllerParameterType.Bool && parameter.Type == AnimatorControllerParameterType.Trigger)))
        {
            return parameter;
        }
        if (_warnedParameters.Add(nameHash))
        {
            var named = name is null ? $"with the hash {nameHash}" : $"named '{name}'";
            var found = parameter is null ? "none" : $"'{parameter.Name}' is a {parameter.Type}";
            Runtime.Log.Warning($"Animator on '{GameObject.Name}': the controller '{_controller?.Name ?? "(none)"}' has no {type} parameter {named} ({found}).");
        }
        return null;
    }

    /// <summary>Makes room for parameters added to the controller after this animator started, at their defaults.</summary>
    private void EnsureValues()
    {
        var parameters = _controller!.Parameters;
        if (_values.Length == parameters.Count)
        {
            return;
        }
        var grown = new float[parameters.Count];
        Array.Copy(_values, grown, Math.Min(_values.Length, grown.Length));
        for (var i = _values.Length; i < grown.Length; i++)
        {
            grown[i] = parameters[i].DefaultValue;
        }
        _values = grown;
    }
}
