using Engine;
using game.battle;
using game.lobby.endgame;
using game.lobby.view;

namespace game.lobby.scenes;

/// <summary>
/// Runs a match root in a scene of its own: registers the roster, starts the match once the roster is in, and returns
/// to the main scene when the end view continues, or when the match falls back to the stand before its play phase
/// came (then <see cref="onNotPlayed"/> runs after the return).
/// </summary>
public sealed class MatchSceneRunner : Component
{
    public GameManager? root;
    public Func<Task> registerRoster = static () => Task.CompletedTask;
    public Action<GameManager> start = static _ => { };
    public PhaseId playPhase;
    public Action onNotPlayed = static () => { };

    private Task? _roster;
    private bool _started;
    private bool _played;

    protected override void Start()
    {
        _roster = registerRoster();
        BaseEndGameView.OnContinue = ReturnToMain;
    }

    protected override void Update()
    {
        if (root is null || _started || _roster is not { IsCompleted: true })
        {
            return;
        }
        _started = true;
        root.PhaseManager.AddPhaseChangedListener(OnPhaseChanged);
        start(root);
    }

    private void OnPhaseChanged()
    {
        var current = root!.PhaseManager.CurrentPhaseId;
        _played |= current == playPhase;
        if (current == PhaseId.Stand && !_played)
        {
            ReturnToMain();
            onNotPlayed();
        }
    }

    private void ReturnToMain()
    {
        BaseEndGameView.OnContinue = null;
        LobbyRoot.Return(root, PhaseId.Stand);
    }
}
