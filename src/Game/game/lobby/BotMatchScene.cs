using Engine;

/// <summary>
/// The scene of a match the lobby's play buttons start (<see cref="Load"/>): the boards of the phase's mode, a
/// player-versus-player match against a bot or a co-op match beside one, with the in-match screen. Once the roster's
/// heroes are registered it enters the asked-for find phase, whose search (offline or online) starts the match. The
/// end-of-match view's continue button, and a search cancelled before any match, return to the main scene.
/// </summary>
public static class BotMatchScene
{
    public const string Name = "Bot match";

    public static void Register() => SceneRegistry.Register(Name, Build);

    /// <summary>The main scene's battle root, which only carried the lobby's notifications, goes and the scene loads to enter the phase.</summary>
    public static void Load(PhaseId phase)
    {
        World.Require().State<Requested>().phase = phase;
        World.Destroy(GameManager.Current?.SceneObject);
        World.Require().LoadScene(Name);
    }

    private static void Build(Scene scene)
    {
        var phase = World.Require().State<Requested>().phase;
        var root = LobbyMatch.IsCoop(phase) ? CoopMatch.Build().Root : BotMatch.Build().Root;
        var runner = new SceneObject("Match runner").AddComponent<MatchRunner>();
        (runner.root, runner.phase) = (root, phase);
    }

    /// <summary>Registers the roster, enters the find phase and, on the end-of-match view's continue or a cancelled search, returns to the main scene.</summary>
    private sealed class MatchRunner : Component
    {
        public GameManager? root;
        public PhaseId phase;

        private Task? _roster;
        private bool _entered;
        private bool _played;

        protected override void Start()
        {
            _roster = BotMatch.LoadPlayerDeckAsync();
            BaseEndGameView.OnContinue = ReturnToMain;
        }

        protected override void Update()
        {
            if (root is null || _entered || _roster is not { IsCompleted: true })
            {
                return;
            }
            _entered = true;
            root.PhaseManager.AddPhaseChangedListener(OnPhaseChanged);
            root.PhaseManager.ChangePhase(phase);
        }

        private void OnPhaseChanged()
        {
            var current = root!.PhaseManager.CurrentPhaseId;
            _played |= current is PhaseId.PVPPlay or PhaseId.CoopPlay;
            if (current == PhaseId.Stand && !_played)
            {
                ReturnToMain();
            }
        }

        private void ReturnToMain()
        {
            BaseEndGameView.OnContinue = null;
            // The battle root outlives scene loads; the match is over, so it goes with its scene.
            World.Destroy(root?.SceneObject);
            LobbyView.Show(LobbyNames.kDefaultTab);
            World.Require().LoadScene(MainScene.Name);
        }
    }

    /// <summary>The phase the next load enters.</summary>
    private sealed class Requested
    {
        public PhaseId phase = PhaseId.PVPFindOpponentOffline;
    }
}
