using Engine;
using game.battle.broker;
using game.battle.heroes;
using game.network;
using game.network.client;
using game.units;
using game.units.bosses;
using game.units.heroes;
using kolra.data;
using kolra.util;

namespace game.battle.board;

/// <summary>
/// One player's board in a match, a side: its roads, hero slots, gate and heart icons, and its match state (gold,
/// hearts, the in-match deck, the heroes in the slots, the mobs on the roads and the match record). The main side
/// (<see cref="isMC"/>) is the local player's own board: only it records the match and notifies the UI. Draws of the
/// board and its deck come from the board's own seeded random source.
/// </summary>
public partial class CharacterController : Component, INotifySource
{
    public const string kDefaultUserId = "local-player";

    /// <summary>
    /// The room a kept list of one board's units is made with, so that it rarely grows in play: a full board of heroes
    /// (the delivered board has 15 slots), or the mobs one skill or blast reaches.
    /// </summary>
    public const int kUnitListRoom = 16;

    // The room of the board's lists of mobs in play, of its own mobs and of their sort keys: the mobs a round's waves
    // and sent heroes put on a board at once.
    private const int kMobsRoom = 64;

    /// <summary>Room in a match record for the board actions of a whole match (a bot match records about 80).</summary>
    public const int kRecordedActionsRoom = 128;

    public SceneObject? roadContainer;
    public Spline[] splines = [];
    public SceneObject[] hearts = [];
    public CharacterGate? gate;
    public bool isMC;
    public bool isRival;

    /// <summary>
    /// The most gold the side may hold: the match economy's cap, raised to the mode's starting gold when that is higher;
    /// set when the board is created and when it is prepared.
    /// </summary>
    public int goldCap;

    public string playerName = string.Empty;
    public int rankingPoints;
    public int kills;
    public bool allowDrag = true;
    public bool allowCritical = true;
    public bool online;
    public int medal = -1;

    /// <summary>Stable hash of <see cref="UserId"/>: tags spawn payloads and room events, the same on every peer.</summary>
    public int ownerKey;

    private string userId = kDefaultUserId;
    private List<ActorSlot> slots = new();
    private readonly List<ActorSlot> freeSlots = new();
    private Deck? deck;
    private int slotCount;
    private TeamSynergySet? syneryEffects;
    private readonly List<HeroController> heroes = new();
    private readonly Dictionary<int, List<HeroController>> heroesById = new();
    private HeroController? selectedHero;
    private readonly List<MobController> ownMobs = new(kMobsRoom);
    private readonly List<MobController> sharedMobs = new();
    private readonly List<MobController> mobs = new(kMobsRoom);
    private ProtectedInt gold;
    private ProtectedInt heartCount;
    private float clock;
    private float nextMobSortTime;
    private int launchedMobs;
    private readonly List<float> mobSortKeys = new(kMobsRoom);
    private float nextRemovalCheck;
    private readonly Dictionary<MobController, float> removalRequests = new();
    private bool paused;
    private readonly List<int> markedAsRemovedViewIDs = new();

    /// <summary>View ids of heroes whose removal waits until they are created again over the network.</summary>
    public List<int> MarkedAsRemovedViewIds => markedAsRemovedViewIDs;
    private bool releaseEnabled;
    private MobController? forcedTarget;
    private GameManager? _root;

    public CharacterController()
    {
        ownerKey = StableHash.OfSigned(userId);
        _onMobControlPoint = OnMobControlPoint;
        _onMobReachedEnd = MobReachedEnd;
        _onMobKilled = MobKilled;
        _releaseHero = ReleaseHero;
        _hoverSlot = HoverSlot;
        _selectHero = SelectHero;
    }

    public event Action<CharacterController> onLoseHeart = static _ => { };
    public event Action<CharacterController> onLose = static _ => { };
    public event Action<ActorSlot, HeroController> slotHeroInstalled = static (_, _) => { };
    public event Action<ActorSlot, HeroController> slotHeroUninstalled = static (_, _) => { };
    public event Action<HeroController> onHeroCreate = static _ => { };
    public event Action<MobController> onMobCreate = static _ => { };
    public event Action<MobController> onMobDead = static _ => { };
    public event Action<MobController> onMobDisappeared = static _ => { };
    public event Action<MobController> onMobEndPath = static _ => { };
    public event Action<MobController> onReachedSharedPoint = static _ => { };

    /// <summary>The source of the board's and its deck's random draws.</summary>
    public IRandomSource Random { get; private set; } = new SeededRandom(0);

    public string UserId
    {
        get => userId;
        set
        {
            userId = value;
            ownerKey = StableHash.OfSigned(value);
        }
    }

    public int Gold => gold;

    public int Hearts => heartCount;

    public Deck? Deck => deck;

    /// <summary>The side's class and origin synergies, once its deck is set up.</summary>
    public TeamSynergySet? Synergies => syneryEffects;

    public IReadOnlyList<HeroController> Heroes => heroes;

    public IReadOnlyDictionary<int, List<HeroController>> HeroesById => heroesById;

    /// <summary>The heroes on the board grouped by id, as <see cref="HeroesById"/>'s values, walked without garbage.</summary>
    public Dictionary<int, List<HeroController>>.ValueCollection HeroGroups => heroesById.Values;

    public HeroController? SelectedHero => selectedHero;

    public IReadOnlyList<MobController> OwnMobs => ownMobs;

    public IReadOnlyList<MobController> Mobs => mobs;

    public CharacterController? Partner { get; set; }

    /// <summary>The other side of the match, whose mobs confused heroes attack.</summary>
    public CharacterController? Opponent => Partner;

    public GameMatchData? MatchData { get; set; }

    public string PlayerName
    {
        get => playerName;
        set => playerName = value;
    }

    public BotController? Bot => GetComponent<BotController>();

    public bool IsBot => Bot is not null;

    public float Clock => clock;

    /// <summary>Releasing a dragged hero is handled.</summary>
    public bool ReleaseEnabled => releaseEnabled;

    public bool Paused => paused;

    public bool HasFreeSlot => freeSlots.Count > 0;

    public int UsedSlotCount => slotCount - freeSlots.Count;

    public List<ActorSlot> Slots
    {
        get => slots;
        set => slots = value;
    }

    public IReadOnlyList<ActorSlot> FreeSlots => freeSlots;

    /// <summary>The board's first slot with the id; none when it has no such slot.</summary>
    public ActorSlot? SlotWithId(int slotId)
    {
        foreach (var slot in slots)
        {
            if (slot.id == slotId)
            {
                return slot;
            }
        }
        return null;
    }

    public MobController? ForcedTarget => forcedTarget;

    public bool AllSlotsSealed => slots.All(slot => slot.Sealed);

    /// <summary>0 for the main side, 1 for the other side.</summary>
    public int UnitId => isMC ? 0 : 1;

    /// <summary>The gold covers the deck's current price and a slot is free.</summary>
    public bool CanBuy => deck is not null && gold >= deck.Cost && HasFreeSlot;

    private GameManager Root => _root ??= GameManager.Current ?? GameManager.Ins;

    /// <summary>The board draws from a stream of the seed, and the world's boss rune draws are made from it.</summary>
    public void SeedRandom(int seed)
    {
        Random = new SeededRandom(seed);
        BossTables.Current.SeedRandomValues(seed);
    }

    /// <summary>The board draws from the source from now on (a scripted one in tests).</summary>
    public void UseRandom(IRandomSource source) => Random = source;

    protected override void Awake()
    {
        goldCap = ModeGoldCap();
        slots = SceneObject.GetComponentsInChildren<ActorSlot>(includeInactive: true);
        foreach (var slot in slots)
        {
            slot.onHeroInstall += hero => slotHeroInstalled(slot, hero);
            slot.onHeroUninstall += hero => slotHeroUninstalled(slot, hero);
        }
        Stop();
    }

    protected override void Update()
    {
        clock += Time.DeltaTime;
        if (clock <= nextRemovalCheck)
        {
            return;
        }
        nextRemovalCheck = clock + 0.5f;
        if (removalRequests.Count == 0 || Root.Room is not { } room)
        {
            return;
        }
        if (!room.IsMasterClient)
        {
            foreach (var (mob, time) in removalRequests.ToList())
            {
                if (time < clock)
                {
                    room.RaiseEvent(RoomEventCodes.Code9, mob.viewId);
                    removalRequests[mob] = clock + 0.5f;
                }
            }
            return;
        }
        foreach (var mob in removalRequests.Keys)
        {
            room.Destroy(mob.viewId);
        }
        removalRequests.Clear();
    }

    private void NotifyUi(params ReadOnlySpan<string> scopes)
    {
        if (isMC)
        {
            GameBroker.Notify(scopes);
        }
    }
}
