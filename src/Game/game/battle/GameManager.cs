using Engine;
using game.battle.board;
using game.battle.broker;
using game.battle.modes.campaign;
using game.battle.modes.coop;
using game.battle.modes.pvp;
using game.battle.modes.tutorial;
using game.battle.modes.worldboss;
using game.core;
using game.effects.spells;
using game.lobby.coins;
using game.lobby.view;
using game.network;
using game.network.client;
using game.playerdata;
using kolra;
using kolra.userdata.stats;
using kolra.util;

namespace game.battle;

/// <summary>
/// The battle root: owns the five game-mode objects, the main camera, the <see cref="PhaseManager"/> and the
/// <see cref="TickInterval"/> on its scene object, the match economy copied from the balance asset at creation and the
/// observer hub of battle notifications that <see cref="GameBroker"/> sends. It makes one mode current at a time (only
/// that mode's object is active), sets up the local board for a match, starts the tutorial match and campaign maps,
/// ends a campaign level and flashes the screen's red edge when the local gate is hit.
/// </summary>
public sealed partial class GameManager : SingletonMono<GameManager>, INotifySource
{
    public PVPMode? pvpMode;
    public CoopMode? coopMode;
    public CampaignMode? campaignMode;
    public TutorialMode? tutorialMode;
    public WorldBossMode? worldBossMode;
    public Camera? mainCamera;

    private PhaseManager? _phaseManager;
    private LateExecutor? _executor;
    private MatchEconomy? _economy;

    public ScopedObserverHub<GameManager> Observers { get; } = new();

    /// <summary>The battle root of the world being run, when one exists; never creates one.</summary>
    public static GameManager? Current => Existing ?? World.FindFirst<GameManager>();

    public PhaseManager PhaseManager => _phaseManager ??= GetComponent<PhaseManager>() ?? AddComponent<PhaseManager>();

    public LateExecutor Executor => _executor ??= new LateExecutor(this);

    public MatchEconomy Economy => _economy ??= new MatchEconomy(Balance);

    public BaseGameMode? CurrentMode { get; private set; }

    public CharacterController? MainCharacter { get; set; }

    /// <summary>The room of the online match being played, or none offline.</summary>
    public IRoomClient? Room { get; private set; }

    /// <summary>The handlers of the room events that mirror the other device's board actions.</summary>
    public BattleNetworkEvents NetworkEvents { get; } = new();

    public bool IsPvpMode => IsCurrent(pvpMode);

    public bool IsCoopMode => IsCurrent(coopMode);

    public bool IsCampaign => IsCurrent(campaignMode);

    public bool IsWorldBoss => IsCurrent(worldBossMode);

    private IEnumerable<BaseGameMode?> Modes => [pvpMode, coopMode, campaignMode, tutorialMode, worldBossMode];

    /// <summary>The loaded balance asset, else the one its reference names, else the defaults.</summary>
    private static GamePlayConfig Balance
    {
        get
        {
            var config = GameConfig.Ins;
            if (config?.GamePlayConfig is { } loaded)
            {
                return loaded;
            }
            var key = config?.gamePlayConfig?.assetReference.key;
            return (key is { Length: > 0 } ? Resources.Load<GamePlayConfig>(key) : null) ?? new GamePlayConfig();
        }
    }

    protected override void Awake()
    {
        base.Awake();
        _economy = new MatchEconomy(Balance);
        HideAllModes();
    }

    /// <summary>
    /// Each enabling makes the account experience drawer the handler of the broker's experience hooks and joins the
    /// currency gain drawer's handler to the player's currencies (once).
    /// </summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        UIUserLevelDrawer.Init();
        UICurrencyAnimDrawer.Init();
    }

    protected override void Start()
    {
        base.Start();
        foreach (var mode in new BaseGameMode?[] { pvpMode, coopMode, campaignMode, worldBossMode })
        {
            if (mode is not null)
            {
                mode.GameManager = this;
            }
        }
        if (campaignMode is not null)
        {
            campaignMode.onCharacterLose = OnCampaignLost;
            campaignMode.onCampaignCompleted = OnCampaignCompleted;
        }
    }

    /// <summary>Makes the mode current: only its object stays active, and the starting gold follows it.</summary>
    public void SetGameMode(BaseGameMode mode)
    {
        CurrentMode = mode;
        MainCharacter = mode.mainCharacter;
        foreach (var each in Modes)
        {
            each?.SceneObject.SetActive(each == mode);
        }
        var balance = Balance;
        Economy.initGold = mode == worldBossMode ? balance.initGoldWorldBoss : balance.initGold;
    }

    /// <summary>
    /// Player-versus-player becomes current and its local board takes the heroes as its deck, or the deck in use when none
    /// are given, with the player's spell cards, and shows the player's selected map skin.
    /// </summary>
    public void StartPvpWithDeck(List<HeroInfo>? heroes = null)
    {
        SetGameMode(pvpMode ?? throw new InvalidOperationException("The battle root has no player-versus-player mode."));
        pvpMode.mainCharacter?.InitDeck(heroes ?? BotMatchRecords.DeckHeroes(), SpellCardCatalog.DeckSpellIds);
        pvpMode.mainCharacter?.ApplyOwnMapSkin();
    }

    /// <summary>
    /// Co-op becomes current and its local board takes the heroes as its deck, or the owned cards of the deck in use
    /// when none are given, which starts the board's match record, and shows the player's selected map skin in co-op.
    /// </summary>
    public void EnterCoopMode(List<HeroInfo>? heroes = null)
    {
        SetGameMode(coopMode ?? throw new InvalidOperationException("The battle root has no co-op mode."));
        coopMode.mainCharacter?.InitDeck(heroes ?? BotMatchRecords.DeckHeroes(), []);
        coopMode.mainCharacter?.ApplyCoopMapSkin();
    }

    /// <summary>
    /// Player-versus-player becomes current against a bot: the opponent board's bot is set up with an empty record,
    /// so it acts on its own timer, and both boards take the deck; the bot's board shows the player's selected map skin
    /// as the other side. Entering <see cref="PhaseId.PVPPlay"/> then plays the match offline.
    /// </summary>
    public void StartBotMatch(List<HeroInfo> heroes)
    {
        StartPvpWithDeck(heroes);
        var opponent = pvpMode!.mainCharacter?.Partner ?? throw new InvalidOperationException("The player-versus-player board has no opponent board.");
        var bot = opponent.Bot ?? opponent.AddComponent<BotController>();
        bot.Setup(new GameMatchData(GameConfig.Ins?.matchDataVersion ?? 1));
        opponent.InitDeck(heroes, []);
        opponent.ApplyMapSkin(UserStatIds.EquippedMapSkin.AsInt);
    }

    /// <summary>
    /// The local player gives up: in player-versus-player the main board loses 3 hearts (a loss at 0 ends the match),
    /// in co-op the mode loses with its main board; in any other mode nothing happens.
    /// </summary>
    public void Surrender()
    {
        if (IsPvpMode)
        {
            pvpMode!.mainCharacter?.AddHearts(-3);
        }
        else if (IsCoopMode && coopMode!.mainCharacter is { } main)
        {
            coopMode.onCharacterLose(main);
        }
    }

    /// <summary>The world boss mode becomes current and its board shows the player's selected map skin.</summary>
    public void EnterWorldBossMode()
    {
        SetGameMode(worldBossMode ?? throw new InvalidOperationException("The battle root has no world boss mode."));
        worldBossMode.mainCharacter?.ApplyOwnMapSkin();
    }

    public void StartWorldBoss()
    {
        EnterWorldBossMode();
        PhaseManager.ChangePhase(PhaseId.WorldBossLoading);
    }

    /// <summary>Empties the boards of the current mode.</summary>
    public void ClearMode() => CurrentMode?.Clear();

    public void HideAllModes()
    {
        foreach (var mode in Modes)
        {
            mode?.SceneObject.SetActive(false);
        }
    }

    /// <summary>Plays the match in the room: its events reach the boards of the current mode. None plays offline.</summary>
    public void UseRoom(IRoomClient? room)
    {
        NetworkEvents.Detach(Room);
        Room = room;
        NetworkEvents.Attach(this, room);
    }

    /// <summary>A root that goes takes its room's battle event handlers along, so the next match's root can register its own.</summary>
    protected override void OnDestroy()
    {
        if (Room is not null)
        {
            NetworkEvents.Detach(Room);
            Room = null;
        }
        base.OnDestroy();
    }

    private bool IsCurrent(BaseGameMode? mode) => mode is not null && CurrentMode == mode;
}
