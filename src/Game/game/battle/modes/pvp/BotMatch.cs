using System.Numerics;
using Engine;
using game.battle.board;
using game.battle.hud;
using game.battle.standins;
using game.battle.units;
using game.core;
using game.playerdata;
using game.units;

namespace game.battle.modes.pvp;

/// <summary>
/// An offline player-versus-player match against a bot with its in-match screen: the battle root with the handler that
/// makes a long absence lose, the player's board with touch dragging and the bot's board beyond it under one camera
/// (each board with its hearts at its gate, both gates handed to the mode), the road units' stand-ins, the hit numbers floating over the units, and the HUD. <see cref="Start"/> plays
/// the deck; <see cref="Ended"/> tells when the match has reached its end phase, with <see cref="Won"/>.
/// </summary>
public sealed class BotMatch
{
    public static readonly Vector3 s_opponentOffset = StackedBoards.s_otherOffset;

    private BotMatch(GameManager root, CharacterController main, CharacterController opponent, BattleHud hud)
    {
        Root = root;
        Main = main;
        Opponent = opponent;
        Hud = hud;
    }

    public GameManager Root { get; }

    public CharacterController Main { get; }

    public CharacterController Opponent { get; }

    public BattleHud Hud { get; }

    public bool Ended => Root.PhaseManager.CurrentPhaseId is PhaseId.PVPEnd or PhaseId.Stand && Root.pvpMode!.IsStopped;

    public bool Won => Root.pvpMode!.Won;

    public static BotMatch Build()
    {
        var camera = StackedBoards.Camera();
        var root = new SceneObject("Battle").AddComponent<GameManager>();
        root.mainCamera = camera;
        root.SceneObject.AddComponent<InterruptingHandler>();
        root.pvpMode = new SceneObject("PVP mode").AddComponent<PVPMode>();
        RoundSounds.AddTo(root.pvpMode);
        StandInMobs.Register(GameConfig.Ins ?? throw new InvalidOperationException("The game's balance asset is not delivered."));
        var (main, opponent) = BoardTemplateBuilder.BuildPair("Player board", "Bot board", s_opponentOffset, rivals: true);
        root.pvpMode.mainCharacter = main;
        root.pvpMode.mcGate = main.gate;
        root.pvpMode.opponentGate = opponent.gate;
        new SceneObject("Hit numbers").AddComponent<UnitStatePopups>();
        var hud = BattleHudBuilder.Build(root.Economy.maxHeart);
        hud.boards.Add(main);
        return new BotMatch(root, main, opponent, hud);
    }

    /// <summary>
    /// Registers the roster's stand-in heroes and gives the player's deck in use; the roster's first five heroes while
    /// that deck is empty (a player whose collection lives on the backend and is not downloaded).
    /// </summary>
    public static async Task<List<HeroInfo>> LoadPlayerDeckAsync()
    {
        var roster = await StandInHeroes.RegisterRosterAsync();
        var deck = UserSaveData.Ins.UsingDeck;
        return deck.heroIds.Count > 0 ? deck.Heroes : roster.Take(BattleHudBuilder.kCardButtons).ToList();
    }

    /// <summary>Both boards take the deck, the bot is set up and the play phase starts the match.</summary>
    public void Start(List<HeroInfo> heroes)
    {
        Root.StartBotMatch(heroes);
        Root.PhaseManager.ChangePhase(PhaseId.PVPPlay);
    }
}
