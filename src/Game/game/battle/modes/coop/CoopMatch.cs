using System.Numerics;
using Engine;
using game.battle.board;
using game.battle.hud;
using game.battle.modes.pvp;
using game.battle.units;
using game.core;
using game.liveops.rewards;
using game.network;
using game.playerdata;
using game.units;

namespace game.battle.modes.coop;

/// <summary>
/// A co-op match with its in-match screen: the battle root with its co-op mode, the player's board with touch
/// dragging and the partner's board beyond it under one camera (both gates handed to the mode), the road units' stand-ins, the explosion and smoke of
/// the common defeat at both gates, the HUD with the run's earned-CGC panel and the handler that makes a long absence lose. <see cref="StartBeside"/>
/// plays the deck offline beside a bot on the partner board; online play enters the co-op search instead.
/// </summary>
public sealed class CoopMatch
{
    private CoopMatch(GameManager root, CharacterController main, CharacterController partner, BattleHud hud)
    {
        Root = root;
        Main = main;
        Partner = partner;
        Hud = hud;
    }

    public GameManager Root { get; }

    public CharacterController Main { get; }

    public CharacterController Partner { get; }

    public BattleHud Hud { get; }

    public CoopMode Mode => Root.coopMode!;

    public static CoopMatch Build()
    {
        var camera = StackedBoards.Camera();
        var root = new SceneObject("Battle").AddComponent<GameManager>();
        root.mainCamera = camera;
        root.SceneObject.AddComponent<InterruptingHandler>();
        var mode = root.coopMode = new SceneObject("Co-op mode").AddComponent<CoopMode>();
        RoundSounds.AddTo(mode);
        StandInMobs.Register(GameConfig.Ins ?? throw new InvalidOperationException("The game's balance asset is not delivered."));
        var (main, partner) = BoardTemplateBuilder.BuildPair("Player board", "Partner board", StackedBoards.s_otherOffset, rivals: false);
        mode.mainCharacter = main;
        mode.mcGate = main.gate;
        mode.opponentGate = partner.gate;
        var gates = new[] { main.gate!.Transform.Position, partner.gate!.Transform.Position };
        mode.explosion = Effect(mode.SceneObject, "Explosion", gates, Vector3.Zero, new Color(255, 150, 40), 6, new Vector3(0, -3, 0), 0.7f);
        mode.smoke = Effect(mode.SceneObject, "Smoke", gates, Vector3.UnitY, new Color(90, 90, 100, 200), 1.5f, new Vector3(0, 1.5f, 0), 2.5f);
        new SceneObject("Hit numbers").AddComponent<UnitStatePopups>();
        var hud = BattleHudBuilder.Build(root.Economy.maxHeart);
        UICoopRewardLook.Build(hud, new Vector2(0, 1), new Vector2(12, -250));
        hud.boards.Add(main);
        hud.boards.Add(partner);
        return new CoopMatch(root, main, partner, hud);
    }

    /// <summary>
    /// Co-op becomes current with the heroes on the player's board, the partner board's bot acts on its own timer with
    /// the same heroes, and the play phase starts the match without a room.
    /// </summary>
    public void StartBeside(List<HeroInfo> heroes)
    {
        Root.EnterCoopMode(heroes);
        Root.UseRoom(null);
        var record = new GameMatchData(GameConfig.Ins?.matchDataVersion ?? 1);
        BotMatchRecords.HandOver(Main, Partner, record);
        Partner.InitDeck(heroes, []);
        Partner.UserId = BotMatchRecords.OpponentIdOf(record);
        Root.PhaseManager.ChangePhase(PhaseId.CoopPlay);
    }

    /// <summary>One looping particle burst at each gate (raised by the lift), under an object of the parent that stays hidden until the mode shows it.</summary>
    private static SceneObject Effect(SceneObject parent, string name, Vector3[] gates, Vector3 lift, Color color, float speed, Vector3 gravity, float lifetime)
    {
        var holder = parent.AddChild(name);
        foreach (var gate in gates)
        {
            var burst = holder.AddChild("Burst").AddComponent<ParticleEffect>();
            burst.Transform.Position = gate + lift;
            burst.color = color;
            burst.loop = true;
            burst.emissionRate = 40;
            burst.burstCount = 30;
            burst.startSpeed = speed;
            burst.startSize = 0.5f;
            burst.endSize = 1.2f;
            burst.lifetime = lifetime;
            burst.gravity = gravity;
            burst.playOnEnable = true;
        }
        holder.SetActive(false);
        return holder;
    }
}
