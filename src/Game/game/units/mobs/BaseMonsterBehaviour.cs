using game.battle.board;
using kolra;

namespace game.units.mobs;

/// <summary>
/// The trait of a monster, on its template beside the <see cref="MonsterController"/>: it hears the monster's spawn,
/// every frame while it is in play, and its removal.
/// </summary>
public abstract class BaseMonsterBehaviour : Engine.Component
{
    private MonsterController? _controller;
    [NonSerialized] private readonly LateExecutor _executor;

    /// <summary>The monster on the same object.</summary>
    public MonsterController Controller => _controller ??= GetComponent<MonsterController>()
        ?? throw new InvalidOperationException($"Behaviour {GetType().Name} on {SceneObject.Name} has no monster controller.");

    /// <summary>The executor is made with the behaviour rather than at its first delayed call.</summary>
    protected BaseMonsterBehaviour() => _executor = new LateExecutor(this);

    public LateExecutor Executor => _executor;

    /// <summary>The side the monster walks on.</summary>
    public CharacterController? Side => Controller.side;

    /// <summary>At the end of the monster's activation.</summary>
    public virtual void OnSpawn()
    {
    }

    /// <summary>At the end of the monster's removal: it is no longer carried.</summary>
    public virtual void OnDespawn() => Controller.SetCarried(false);

    /// <summary>Every frame while the monster is in play.</summary>
    public virtual void OnUpdate()
    {
    }
}
