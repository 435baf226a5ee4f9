using Engine;
using kolra;

namespace game.battle;

/// <summary>
/// The main scene's phase machine, on the battle root's scene object. At creation it makes one instance of every
/// concrete <see cref="PhaseState"/> class of the game code and enters <see cref="PhaseId.Stand"/>. Frames, ticks of the
/// root's <see cref="TickInterval"/> and world touches (pointer down and up) reach the current phase only.
/// A <see cref="ChangePhase"/> asked for while another change runs (from a phase's enter, exit or a listener) waits until
/// that change has announced itself, then runs in turn: every change is exit, enter, listeners, one after the other.
/// </summary>
public sealed class PhaseManager : Component
{
    private readonly Dictionary<PhaseId, PhaseState> phases = new();
    private readonly Queue<(PhaseId Id, object[] Args)> _pending = new();
    private bool _changing;
    private GameManager? _gameManager;
    private TickInterval? _ticker;
    private LateExecutor? _executor;

    /// <summary>Run after every change; starts as a no-op.</summary>
    private Action onPhaseChanged = static () => { };

    public PhaseState? CurrentPhase { get; private set; }

    /// <summary>The id last passed to <see cref="ChangePhase"/>.</summary>
    public PhaseId RequestedPhaseId { get; private set; }

    public PhaseId CurrentPhaseId => CurrentPhase?.Id ?? PhaseId.Stand;

    public GameManager GameManager => _gameManager ??= GetComponent<GameManager>() ?? AddComponent<GameManager>();

    public TickInterval Ticker => _ticker ??= GetComponent<TickInterval>() ?? AddComponent<TickInterval>();

    /// <summary>Delayed jobs of the phases, hosted by the battle root.</summary>
    public LateExecutor Executor => _executor ??= new LateExecutor(GameManager);

    public IReadOnlyDictionary<PhaseId, PhaseState> Phases => phases;

    /// <summary>
    /// One instance of each concrete phase state class among the types, by id. Two classes serving one id are a
    /// programming error.
    /// </summary>
    public static Dictionary<PhaseId, PhaseState> CreatePhases(IEnumerable<Type> types)
    {
        var created = new Dictionary<PhaseId, PhaseState>();
        foreach (var type in types.Where(IsPhaseType))
        {
            var state = (PhaseState)Activator.CreateInstance(type)!;
            if (!created.TryAdd(state.Id, state))
            {
                throw new InvalidOperationException(
                    $"Phase {state.Id} is served by both {created[state.Id].GetType().Name} and {type.Name}.");
            }
        }
        return created;
    }

    public static bool IsPhaseType(Type type) =>
        !type.IsAbstract && typeof(PhaseState).IsAssignableFrom(type) && type.GetConstructor(Type.EmptyTypes) is not null;

    /// <summary>Gives the state its managers and files it under its id, in place of a state filed there before.</summary>
    public void Register(PhaseState state)
    {
        state.Attach(this);
        phases[state.Id] = state;
    }

    public void AddPhaseChangedListener(Action listener) => onPhaseChanged += listener;

    /// <summary>Leaves the current phase, enters the phase of <paramref name="id"/> with the arguments, then tells the listeners.</summary>
    public void ChangePhase(PhaseId id, params object[] args)
    {
        if (GlobalConfig.VerboseLog)
        {
            Log.Verbose($"[Phase] change to {id}");
        }
        if (!phases.ContainsKey(id))
        {
            throw new ArgumentException($"Phase {id} has no phase state and cannot be entered.", nameof(id));
        }
        RequestedPhaseId = id;
        _pending.Enqueue((id, args));
        if (_changing)
        {
            return;
        }
        _changing = true;
        try
        {
            while (_pending.TryDequeue(out var next))
            {
                Switch(next.Id, next.Args);
            }
        }
        finally
        {
            _changing = false;
            _pending.Clear();
        }
    }

    private void Switch(PhaseId id, object[] args)
    {
        CurrentPhase?.OnExit();
        CurrentPhase = phases[id];
        CurrentPhase.OnEnter(args);
        onPhaseChanged();
    }

    protected override void Awake()
    {
        foreach (var state in CreatePhases(typeof(PhaseState).Assembly.GetTypes()).Values)
        {
            Register(state);
        }
        ChangePhase(PhaseId.Stand);
        Ticker.onTick = OnTick;
    }

    protected override void Update()
    {
        if (Input.PointerDown)
        {
            OnTouchBegan();
        }
        if (CurrentPhase is { active: true } phase)
        {
            phase.OnFrame();
        }
        if (Input.PointerUp)
        {
            OnTouchEnded();
        }
    }

    private void OnTick()
    {
        if (CurrentPhase is { active: true } phase)
        {
            phase.OnTick();
        }
    }

    private void OnTouchBegan()
    {
        if (CurrentPhase is { active: true } phase)
        {
            phase.OnTouchBegan();
        }
    }

    private void OnTouchEnded()
    {
        if (CurrentPhase is { active: true } phase)
        {
            phase.OnTouchEnded();
        }
    }
}
