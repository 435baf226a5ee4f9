namespace Engine;

/// <summary>
/// Runs an <see cref="AnimatorController"/> over the <see cref="ClipPlayer"/> on the same object. Parameters are set
/// and read by name hash (<see cref="StringToHash"/>) or name. Each update, after the clips advance, the animator takes
/// the first transition that holds (any-state transitions first, never into the state it is in), consuming the
/// triggers it tested; then the current state's behaviours get their update with the normalised time.
/// </summary>
public sealed class Animator : Component
{
    public AnimatorController? controller;

    private Dictionary<int, AnimatorParameter> _parameters = new();
    private Dictionary<int, int> _values = new();
    private Dictionary<string, List<StateBehaviour>> _behaviours = new();
    private int _owner;
    private AnimatorState? _state;
    private ClipPlayer? _player;
    private AnimatorController? _bound;

    public static int StringToHash(string name) => StableHash.OfSigned(name);

    public string CurrentStateName => _state?.name ?? "";

    public float NormalizedTime => Player?.NormalizedTime ?? 0;

    public AnimatorStateInfo CurrentState => Info(_state);

    private ClipPlayer? Player => _player ??= GetComponent<ClipPlayer>();

    public void AddBehaviour(string stateName, StateBehaviour behaviour)
    {
        Bind();
        if (!_behaviours.TryGetValue(stateName, out var list))
        {
            _behaviours[stateName] = list = new List<StateBehaviour>();
        }
        list.Add(behaviour);
    }

    public void SetBool(int hash, bool value) => Set(hash, value ? 1 : 0, AnimatorParameterType.Bool);

    public void SetBool(string name, bool value) => SetBool(StringToHash(name), value);

    public bool GetBool(int hash) => Get(hash) != 0;

    public bool GetBool(string name) => GetBool(StringToHash(name));

    public void SetInteger(int hash, int value) => Set(hash, value, AnimatorParameterType.Int);

    public void SetInteger(string name, int value) => SetInteger(StringToHash(name), value);

    public int GetInteger(int hash) => Get(hash);

    public int GetInteger(string name) => GetInteger(StringToHash(name));

    public void SetTrigger(int hash) => Set(hash, 1, AnimatorParameterType.Trigger);

    public void SetTrigger(string name) => SetTrigger(StringToHash(name));

    public void ResetTrigger(int hash) => Set(hash, 0, AnimatorParameterType.Trigger);

    public void ResetTrigger(string name) => ResetTrigger(StringToHash(name));

    /// <summary>Goes to a state at once (exit and enter behaviours run), fading its clip in.</summary>
    public void Play(string stateName, float fade = 0)
    {
        Bind();
        var state = controller?.FindState(stateName);
        if (state is null)
        {
            Log.Error($"{Name}: the animator has no state \"{stateName}\".");
            return;
        }
        Enter(state, fade);
    }

    /// <summary>
    /// Takes the parameters of the controller set now (once per controller), with their default values. A clone starts
    /// afresh from the defaults (its behaviour lists are its own copies, as the cloner copies dictionaries and lists).
    /// </summary>
    private void Bind()
    {
        if (_owner != InstanceId)
        {
            _owner = InstanceId;
        }
        else if (ReferenceEquals(_bound, controller))
        {
            return;
        }
        _bound = controller;
        _parameters = new Dictionary<int, AnimatorParameter>();
        _values = new Dictionary<int, int>();
        _state = null;
        if (controller is null)
        {
            return;
        }
        foreach (var parameter in controller.parameters)
        {
            var hash = StringToHash(parameter.name);
            _parameters[hash] = parameter;
            _values[hash] = parameter.type == AnimatorParameterType.Int ? parameter.defaultInt : parameter.defaultBool ? 1 : 0;
        }
    }

    /// <summary>A copy binds its controller's parameters when it is made rather than at its first start.</summary>
    protected internal override void OnCopied() => Bind();

    protected internal override void Start()
    {
        Bind();
        if (_state is null && controller?.FindState(controller.defaultState) is { } first)
        {
            Enter(first, 0);
        }
    }

    protected internal override void LateUpdate()
    {
        Bind();
        if (_state is null || controller is null)
        {
            return;
        }
        var next = Choose(controller.anyStateTransitions, fromAnyState: true) ?? Choose(_state.transitions, fromAnyState: false);
        if (next is { } transition && controller.FindState(transition.to) is { } target)
        {
            Consume(transition);
            Enter(target, transition.fade);
            return;
        }
        RunBehaviours(_state, static (b, a, s) => b.OnStateUpdate(a, s));
    }

    private AnimatorTransition? Choose(List<AnimatorTransition> transitions, bool fromAnyState)
    {
        foreach (var transition in transitions)
        {
            if (fromAnyState && transition.to == _state!.name)
            {
                continue;
            }
            if (transition.exitTime >= 0 && NormalizedTime < transition.exitTime)
            {
                continue;
            }
            if (AllHold(transition.conditions))
            {
                return transition;
            }
        }
        return null;
    }

    private bool AllHold(List<AnimatorCondition> conditions)
    {
        foreach (var condition in conditions)
        {
            if (!Holds(condition))
            {
                return false;
            }
        }
        return true;
    }

    private bool Holds(AnimatorCondition condition)
    {
        var value = Get(StringToHash(condition.parameter));
        return condition.mode switch
        {
            AnimatorConditionMode.If => value != 0,
            AnimatorConditionMode.IfNot => value == 0,
            AnimatorConditionMode.Equals => value == condition.threshold,
            AnimatorConditionMode.NotEqual => value != condition.threshold,
            AnimatorConditionMode.Greater => value > condition.threshold,
            AnimatorConditionMode.Less => value < condition.threshold,
            _ => false,
        };
    }

    private void Consume(AnimatorTransition transition)
    {
        foreach (var condition in transition.conditions)
        {
            var hash = StringToHash(condition.parameter);
            if (_parameters.TryGetValue(hash, out var parameter) && parameter.type == AnimatorParameterType.Trigger)
            {
                _values[hash] = 0;
            }
        }
    }

    private void Enter(AnimatorState state, float fade)
    {
        if (_state is not null)
        {
            RunBehaviours(_state, static (b, a, s) => b.OnStateExit(a, s));
        }
        _state = state;
        Player?.Play(state.clip, fade);
        RunBehaviours(state, static (b, a, s) => b.OnStateEnter(a, s));
    }

    private void RunBehaviours(AnimatorState state, Action<StateBehaviour, Animator, AnimatorStateInfo> hook)
    {
        if (!_behaviours.TryGetValue(state.name, out var list))
        {
            return;
        }
        var info = Info(state);
        // Behaviours are only ever added; one added by a hook waits for the next call.
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            hook(list[i], this, info);
        }
    }

    private AnimatorStateInfo Info(AnimatorState? state) =>
        state is null ? default : new AnimatorStateInfo(state.name, StringToHash(state.name), NormalizedTime);

    private void Set(int hash, int value, AnimatorParameterType type)
    {
        Bind();
        if (!_parameters.TryGetValue(hash, out var parameter) || parameter.type != type)
        {
            Log.Warning($"{Name}: the animator has no {type} parameter with hash {hash}.");
            return;
        }
        _values[hash] = value;
    }

    private int Get(int hash)
    {
        Bind();
        return _values.TryGetValue(hash, out var value) ? value : 0;
    }
}
