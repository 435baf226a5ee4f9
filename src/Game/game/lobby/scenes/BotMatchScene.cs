using Engine;
using game.battle;
using game.battle.modes.coop;
using game.battle.modes.pvp;
using game.lobby.endgame;
using game.lobby.view;

namespace game.lobby.scenes;

/// <summary>
/// The scene of a match a lobby screen starts (<see cref="Load"/>): the boards of the phase's mode, a
/// player-versus-player match (against a bot, an online opponent, or the other side of a challenge or tournament
/// room) or a co-op match, with the in-match screen. Once the roster's heroes are registered it enters the asked-for
/// phase with its arguments, which starts the match. The end-of-match view's continue, and a phase that falls back to
/// the stand before any match was played, return to the main scene; <see cref="ReturnToMain"/> returns there into a
/// lobby screen's phase.
/// </summary>
public static class BotMatchScene
{
    public const string Name = "Bot match";

    private static readonly PhaseId[] s_playPhases = [PhaseId.PVPPlay, PhaseId.CoopPlay, PhaseId.ChallengePlay, PhaseId.TournamentMatchPlay];

    public static void Register() => SceneRegistry.Register(Name, Build);

    /// <summary>
    /// The main scene's battle root, which only carried the lobby's notifications and the lobby screens' phases, leaves
    /// its phase and goes, and the scene loads to enter the phase with the arguments.
    /// </summary>
    public static void Load(PhaseId phase, params object[] args)
    {
        (World.Require().State<Requested>().phase, World.Require().State<Requested>().args) = (phase, args);
        LobbyRoot.GiveWay();
        World.Require().LoadScene(Name);
    }

    /// <summary>While this scene plays a match, leaves it for the main scene and enters the phase there; false elsewhere.</summary>
    public static bool ReturnToMain(PhaseId phase, params object[] args)
    {
        if (World.FindFirst<MatchRunner>() is not { } runner)
        {
            return false;
        }
        runner.ReturnToMain(phase, args);
        return true;
    }

    private static void Build(Scene scene)
    {
        var requested = World.Require().State<Requested>();
        var root = LobbyMatch.IsCoop(requested.phase) ? CoopMatch.Build().Root : BotMatch.Build().Root;
        var runner = new SceneObject("Match runner").AddComponent<MatchRunner>();
        LobbyOfferListener.Build();
        (runner.root, runner.phase, runner.args) = (root, requested.phase, requested.args);
    }

    /// <summary>Registers the roster, enters the phase and, on the end-of-match view's continue or a fall back before any play, returns to the main scene.</summary>
    private sealed class MatchRunner : Component
    {
        public GameManager? root;
        public PhaseId phase;
        public object[] args = [];

        private Task? _roster;
        private bool _entered;
        private bool _played;
        private bool _leaving;

        protected override void Start()
        {
            _roster = BotMatch.LoadPlayerDeckAsync();
            BaseEndGameView.OnContinue = () => ReturnToMain(PhaseId.Stand);
        }

        protected override void Update()
        {
            if (root is null || _entered || _roster is not { IsCompleted: true })
            {
                return;
            }
            _entered = true;
            root.PhaseManager.AddPhaseChangedListener(OnPhaseChanged);
            root.PhaseManager.ChangePhase(phase, args);
        }

        private void OnPhaseChanged()
        {
            var current = root!.PhaseManager.CurrentPhaseId;
            _played |= s_playPhases.Contains(current);
            if (current == PhaseId.Stand && !_played)
            {
                ReturnToMain(PhaseId.Stand);
            }
        }

        /// <summary>Once: shows the lobby, then the match's root gives way to a new lobby root in the main scene, which enters the phase.</summary>
        public void ReturnToMain(PhaseId next, params object[] nextArgs)
        {
            if (_leaving)
            {
                return;
            }
            _leaving = true;
            BaseEndGameView.OnContinue = null;
            LobbyView.Show(LobbyNames.kDefaultTab);
            LobbyRoot.Return(root, next, nextArgs);
        }
    }

    /// <summary>The phase the next load enters, with its arguments.</summary>
    private sealed class Requested
    {
        public PhaseId phase = PhaseId.PVPFindOpponentOffline;
        public object[] args = [];
    }
}
