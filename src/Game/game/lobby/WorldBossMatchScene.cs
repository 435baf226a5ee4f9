using Engine;

/// <summary>
/// The scene of a world boss run started from the lobby's world boss page once the backend accepted the start
/// (<see cref="Play"/>): a battle root that holds the world boss mode starts the run at once; otherwise (the main
/// scene's root only carries the lobby's notifications) the world boss scene loads, registers the roster's heroes and
/// starts the run there. The end view's way back, and a run that falls back to the stand before it was played, return
/// to the main scene.
/// </summary>
public static class WorldBossMatchScene
{
    public const string Name = "World boss";

    public static void Register() => SceneRegistry.Register(Name, Build);

    public static void Play()
    {
        if (GameManager.Current is { worldBossMode: not null } root)
        {
            root.StartWorldBoss();
            return;
        }
        LobbyRoot.GiveWay();
        World.Require().LoadScene(Name);
    }

    private static void Build(Scene scene) => new SceneObject("World boss runner").AddComponent<RunRunner>().root = WorldBossScene.Build();

    /// <summary>Registers the roster, starts the run and returns to the main scene once it is over.</summary>
    private sealed class RunRunner : Component
    {
        public GameManager? root;

        private Task? _roster;
        private bool _started;
        private bool _played;

        protected override void Start()
        {
            _roster = StandInHeroes.RegisterRosterAsync();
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
            root.StartWorldBoss();
        }

        private void OnPhaseChanged()
        {
            var current = root!.PhaseManager.CurrentPhaseId;
            _played |= current == PhaseId.WorldBossPlay;
            if (current == PhaseId.Stand && !_played)
            {
                ReturnToMain();
            }
        }

        private void ReturnToMain()
        {
            BaseEndGameView.OnContinue = null;
            LobbyRoot.Return(root, PhaseId.Stand);
        }
    }
}
