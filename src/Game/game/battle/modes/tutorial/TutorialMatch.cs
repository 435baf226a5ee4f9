using System.Numerics;
using Engine;
using Engine.UI;
using game.battle.board;
using game.battle.hud;
using game.battle.standins;
using game.core;
using game.lobby.loading;
using game.units;
using kolra.ui.tutorial;

namespace game.battle.modes.tutorial;

/// <summary>
/// The tutorial match against the coach with its screen: the battle root with its tutorial mode, the player's board
/// under the camera with touch dragging and the coach's board behind it, both in view, the road units' stand-ins, the
/// tutorial HUD on the tutorial screen with its in-battle tutorial handler, the tutorial overlay and the loading cover.
/// The handler's step configuration, its bindings of step actions and the elements the steps focus are the battle
/// tutorial's (Data/TutorialAsset, tutorial <see cref="kTutorialId"/>). The mode registers the roster's hero stand-ins as the tutorial
/// starts; <see cref="StartAsync"/> plays the tutorial from its first step.
/// </summary>
public sealed class TutorialMatch
{
    public const int kTutorialId = 1;

    public const int kMyGateStep = 101;
    public const int kCoachGateStep = 102;
    public const int kHeartStep = 103;
    public const int kFirstBuyStep = 104;
    public const int kFirstWaveNote = 105;
    public const int kFirstWaveStep = 106;
    public const int kSecondBuyStep = 107;
    public const int kMergeStep = 108;
    public const int kMergeNote = 109;
    public const int kPowerUpStep = 110;
    public const int kFreeBuyNote = 111;
    public const int kLastWaveStep = 112;
    public const int kEndStep = 113;

    /// <summary>Where the coach's board stands: behind the player's, its gate before the player's road begins.</summary>
    public static readonly Vector3 s_coachOffset = new(0, 0, -16);

    private static readonly Color s_cover = new(16, 20, 34);

    private TutorialMatch(GameManager root, CharacterController main, CharacterController coach, BattleHud hud, TutorialView view,
        IngameTutorialHandler handler, TutorialManager tutorials)
    {
        Root = root;
        Main = main;
        Coach = coach;
        Hud = hud;
        View = view;
        Handler = handler;
        Tutorials = tutorials;
    }

    public GameManager Root { get; }

    public CharacterController Main { get; }

    public CharacterController Coach { get; }

    public BattleHud Hud { get; }

    public TutorialView View { get; }

    public IngameTutorialHandler Handler { get; }

    public TutorialManager Tutorials { get; }

    public TutorialMode Mode => Root.tutorialMode!;

    /// <summary>The rows of the scripted steps: the heroes handed out, the waves sent and the deaths that close them.</summary>
    private static TutorialMobConfig[] MobConfigs() =>
    [
        new() { step = Step(kFirstBuyStep), heroByOrders = [0] },
        new() { step = Step(kFirstWaveStep), mobToSpawn = 3, mobHP = 40, killCount = 3 },
        new() { step = Step(kSecondBuyStep), heroByOrders = [0, 1] },
        new() { step = Step(kLastWaveStep), mobToSpawn = 5, mobHP = 100, killCount = 5 },
    ];

    public static TutorialMatch Build()
    {
        var config = GameConfig.Ins ?? throw new InvalidOperationException("The game's balance asset is not delivered.");
        var camera = new SceneObject("Camera") { Tag = Camera.MainTag }.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 38, 18);
        camera.Transform.LookAt(new Vector3(0, 0, -3.5f));
        var root = new SceneObject("Battle").AddComponent<GameManager>();
        root.mainCamera = camera;
        var mode = root.tutorialMode = new SceneObject("Tutorial mode").AddComponent<TutorialMode>();
        mode.prepareHeroes = static () => StandInHeroes.RegisterRosterAsync();
        RoundSounds.AddTo(mode);
        StandInMobs.Register(config);
        var (main, coach) = BoardTemplateBuilder.BuildPair("Player board", "Coach board", s_coachOffset, rivals: true);
        mode.mainCharacter = main;
        mode.mcGate = main.gate;
        mode.opponentGate = coach.gate;

        var hud = BattleHudBuilder.Build(root.Economy.maxHeart, tutorial: true);
        hud.boards.Add(main);
        hud.opponent?.SceneObject.SetActive(false);
        hud.surrender?.SceneObject.SetActive(false);
        var view = TutorialView.AddTo(hud.SceneObject);
        view.tutorials = [kTutorialId];
        var handler = hud.SceneObject.AddComponent<IngameTutorialHandler>();
        handler.uiIngameHeros = hud.Cards.ToList();
        handler.buyRandomButton = hud.tutorialBuy;
        handler.tutorialMobConfigs = MobConfigs();
        handler.stepAllowBuy = Step(kPowerUpStep);
        BindStepActions(handler);
        var tutorials = TutorialOverlayBuilder.Build();
        FocusOn(hud.tutorialBuy?.button, kFirstBuyStep, kSecondBuyStep);
        FocusOn(hud.Cards[2].levelUpButton, kPowerUpStep);
        BuildCover();
        return new TutorialMatch(root, main, coach, hud, view, handler, tutorials);
    }

    /// <summary>Starts the tutorial as the boot does (the mode registers the roster's hero stand-ins first) and lifts the loading cover.</summary>
    public async Task StartAsync()
    {
        var started = Root.PlayIngameTutorial();
        LoadingFadeControl.FadeOut();
        await started;
    }

    private static TutorialStepId Step(int stepId) => new(kTutorialId, stepId);

    private static void BindStepActions(IngameTutorialHandler handler)
    {
        void Bind(int stepId, params Action<TutorialStep>[] onEnter) =>
            handler.stepHandlers.Add(new TutorialStepHandler { tutorialStep = Step(stepId), onEnter = step => Array.ForEach(onEnter, action => action(step)) });

        Bind(kMyGateStep, handler.Pause, handler.OnMyGateEnter);
        Bind(kCoachGateStep, handler.Pause, handler.OnEnimiesGateEnter);
        Bind(kHeartStep, handler.Pause, handler.OnGateHitEnter);
        Bind(kFirstWaveNote, handler.Pause);
        Bind(kMergeStep, handler.OnMergeHeroEnter);
        Bind(kMergeNote, handler.Pause);
        Bind(kPowerUpStep, handler.Pause, handler.OnPowerUpEnter);
        Bind(kFreeBuyNote, handler.Pause);
        Bind(kEndStep, handler.Pause);
    }

    /// <summary>The steps put the focus mask on the button and count its presses.</summary>
    private static void FocusOn(Button? button, params int[] stepIds)
    {
        if (button is null)
        {
            return;
        }
        var focus = button.SceneObject.AddComponent<UITutorialStepFocus>();
        focus.button = button;
        focus.tutorialStepIds = stepIds.Select(Step).ToList();
    }

    private static void BuildCover()
    {
        var canvas = UiFactory.Canvas("Loading cover", TutorialOverlayBuilder.kSortingOrder + 10);
        var cover = UiFactory.Image(canvas, "Cover", s_cover);
        cover.RectTransform.Fill();
        canvas.SceneObject.AddComponent<LoadingFadeControl>().cover = cover;
    }
}
