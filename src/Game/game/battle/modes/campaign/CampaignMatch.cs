using Engine;
using game.battle.broker;
using game.battle.hud;
using game.battle.standins;
using game.core;
using game.units;
using kolra.ui.tutorial;

namespace game.battle.modes.campaign;

/// <summary>
/// The campaign with its screen: the battle root with its campaign mode, whose maps' boards are built under the
/// mode's campaign node, the camera, the road units' stand-ins, the campaign screen with its HUD and the campaign
/// tutorial handler (tutorial <see cref="kCampaignTutorialId"/>), and the tutorial overlay. Each board, once prepared,
/// takes touch dragging and its heroes' HUD elements. <see cref="RegisterHeroesAsync"/> registers the hero stand-ins
/// the decks take.
/// </summary>
public sealed class CampaignMatch
{
    public const int kCampaignTutorialId = 2;
    public const int kFirstMapStep = 201;
    public const int kHoldStep = 202;

    private CampaignMatch(GameManager root, BattleHud hud, CampaignTutorialHandler handler, TutorialManager tutorials)
    {
        Root = root;
        Hud = hud;
        Handler = handler;
        Tutorials = tutorials;
    }

    public GameManager Root { get; }

    public CampaignMode Mode => Root.campaignMode!;

    public BattleHud Hud { get; }

    public CampaignTutorialHandler Handler { get; }

    public TutorialManager Tutorials { get; }

    /// <summary>The board of the map loaded last.</summary>
    public CampaignController? Board => Mode.Board;

    public static CampaignMatch Build()
    {
        var config = GameConfig.Ins ?? throw new InvalidOperationException("The game's balance asset is not delivered.");
        var camera = new SceneObject("Camera") { Tag = Camera.MainTag }.AddComponent<Camera>();
        var root = new SceneObject("Battle").AddComponent<GameManager>();
        root.mainCamera = camera;
        var mode = root.campaignMode = new SceneObject("Campaign mode").AddComponent<CampaignMode>();
        mode.campaignNode = mode.SceneObject.AddChild("Campaign node").Transform;
        RoundSounds.AddTo(mode);
        StandInMobs.Register(config);
        var hud = CampaignHudBuilder.Build();
        var handler = hud.SceneObject.AddComponent<CampaignTutorialHandler>();
        handler.playCampaignTut = new TutorialId(kCampaignTutorialId);
        var tutorials = TutorialOverlayBuilder.Build();
        GameBroker.SubscribeAction(BattleScopes.Prepare, manager => OnPrepared(manager, hud), callNow: false);
        return new CampaignMatch(root, hud, handler, tutorials);
    }

    /// <summary>Registers the roster's hero stand-ins, which every deck's heroes take.</summary>
    public static Task RegisterHeroesAsync() => StandInHeroes.RegisterRosterAsync();

    /// <summary>The prepared campaign board becomes the board whose heroes get HUD elements.</summary>
    private static void OnPrepared(GameManager root, BattleHud hud)
    {
        if (!root.IsCampaign || root.MainCharacter is not { } board)
        {
            return;
        }
        hud.boards.Clear();
        hud.boards.Add(board);
    }
}
