using System.Numerics;
using Engine;
using kolra;

/// <summary>
/// A co-op match with its in-match screen: the battle root with its co-op mode, the player's board with touch
/// dragging beside the partner's board under one camera, the road units' stand-ins, the explosion and smoke of the
/// common defeat between the two gates, the HUD and the handler that makes a long absence lose. <see cref="StartBeside"/>
/// plays the deck offline beside a bot on the partner board; online play enters the co-op search instead.
/// </summary>
public sealed class CoopMatch
{
    public static readonly Vector3 s_partnerOffset = new(12, 0, 0);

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
        var camera = new SceneObject("Camera") { Tag = Camera.MainTag }.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(s_partnerOffset.X / 2, 26, 15);
        camera.Transform.LookAt(new Vector3(s_partnerOffset.X / 2, 0, 1.5f));
        var root = new SceneObject("Battle").AddComponent<GameManager>();
        root.mainCamera = camera;
        root.SceneObject.AddComponent<InterruptingHandler>();
        var mode = root.coopMode = new SceneObject("Co-op mode").AddComponent<CoopMode>();
        RoundSounds.AddTo(mode);
        StandInMobs.Register(GameConfig.Ins ?? throw new InvalidOperationException("The game's balance asset is not delivered."));
        var (main, partner) = BoardTemplateBuilder.BuildPair("Player board", "Partner board", s_partnerOffset);
        main.AddComponent<BoardTouchInput>().board = main;
        mode.mainCharacter = main;
        var between = (main.gate!.Transform.Position + partner.gate!.Transform.Position) / 2;
        mode.explosion = Burst(mode.SceneObject, "Explosion", between, new Color(255, 150, 40), 6, new Vector3(0, -3, 0), 0.7f);
        mode.smoke = Burst(mode.SceneObject, "Smoke", between + new Vector3(0, 1, 0), new Color(90, 90, 100, 200), 1.5f, new Vector3(0, 1.5f, 0), 2.5f);
        var hud = BattleHudBuilder.Build(root.Economy.maxHeart);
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

    /// <summary>A looping particle effect under the parent, hidden until the mode shows it.</summary>
    private static SceneObject Burst(SceneObject parent, string name, Vector3 position, Color color, float speed, Vector3 gravity, float lifetime)
    {
        var effect = parent.AddChild(name).AddComponent<ParticleEffect>();
        effect.Transform.Position = position;
        effect.color = color;
        effect.loop = true;
        effect.emissionRate = 40;
        effect.burstCount = 30;
        effect.startSpeed = speed;
        effect.startSize = 0.5f;
        effect.endSize = 1.2f;
        effect.lifetime = lifetime;
        effect.gravity = gravity;
        effect.playOnEnable = true;
        effect.SceneObject.SetActive(false);
        return effect.SceneObject;
    }
}
