using Engine;
using Engine.Platform;
using game.network.packages;
using game.playerdata;
using game.units.mobs;
using kolra;

namespace game.network.client;

/// <summary>
/// The game's front to the realtime room service: the connection, the four lobbies, the match rooms, the local
/// player's properties, the room event handler table and the networked objects. It owns one <see cref="RoomClient"/>
/// whose callbacks arrive on the main thread and are forwarded to the callbacks the current flow installed; every
/// callback slot holds a do-nothing callback when none is installed. The callbacks and holders live on the instance,
/// which lives with its world.
/// </summary>
public sealed partial class ClientNetwork : SingletonMono<ClientNetwork>, IRoomCallbacks, IRoomClient, IRoomProperties
{
    /// <summary>Milliseconds an inactive player keeps its place in a PvP or co-op room.</summary>
    public const int RoomPlayerTTL = 20000;
    public const int EmptyRoomTTL = 20000;
    public const int maxDisconnectAllowed = 3;

    /// <summary>The client's default text: the initial user id and country code, and the start of filter texts.</summary>
    public const string kDefaultText = "";

    private const string kObjectName = "ClientNetwork";
    private const string kLogPrefix = "[ClientNetwork] ";

    public static readonly TypedLobby PvpLobby = new("pvp", LobbyType.SqlLobby);
    public static readonly TypedLobby CoopLobby = new("coop", LobbyType.SqlLobby);
    public static readonly TypedLobby ChallengeLobby = new("challenge", LobbyType.SqlLobby);
    public static readonly TypedLobby TournamentLobbyType = new("tournament", LobbyType.SqlLobby);

    private readonly Dictionary<byte, EventHandlerEntry> _eventHandlers = new();
    private readonly Dictionary<int, NetworkView> _views = new();
    private readonly RemoteCallTable _remoteCalls = new();

    private Action _onConnecting = NetworkCallbacks.None;
    private Action _onConnectedToMaster = NetworkCallbacks.None;
    private Action<DisconnectCause> _onDisconnected = NetworkCallbacks.NoneOf;
    private Action _onLeftRoom = NetworkCallbacks.None;
    private Action<RoomPlayer, IReadOnlyDictionary<string, object?>> _onPlayerPropertiesUpdate = NetworkCallbacks.NoneOf;
    private Action<RoomPlayer> _onPlayerEnteredRoom = NetworkCallbacks.NoneOf;
    private Action<RoomPlayer> _onPlayerLeftRoom = NetworkCallbacks.NoneOf;
    private Action<RoomPlayer> _onMasterClientSwitched = NetworkCallbacks.NoneOf;
    private Action<IReadOnlyDictionary<string, object?>> _onRoomPropertiesUpdate = NetworkCallbacks.NoneOf;
    private Action<List<RoomInfo>> _roomListCallback = NetworkCallbacks.NoneOf;

    public static ClientNetwork Instance => Ins;

    public RoomClient Client { get; private set; } = null!;

    /// <summary>Where the room service listens; taken from <see cref="RoomService.Settings"/> when the client is created.</summary>
    public RoomServiceSettings? Settings { get; set; }

    public NetworkTemplatePool TemplatePool { get; set; } = new();

    /// <summary>The rune and equipment codes of deck packages: the key bytes of the gear definitions.</summary>
    public IDeckItemCodes ItemCodes { get; set; } = new GearDeckItemCodes();

    /// <summary>
    /// The heroes written into the local player's deck property: the player's deck in use, unless a caller that
    /// plays another deck sets its own.
    /// </summary>
    public Func<IReadOnlyList<HeroInfo>> DeckInUse { get; set; } = static () => UserSaveData.Ins.UsingDeck.Heroes;

    /// <summary>The user id written into the local player's properties and into PvP rooms.</summary>
    public string UserId { get; private set; } = kDefaultText;

    /// <summary>The player's country code, stored by the sign-in step.</summary>
    public string CountryCode { get; set; } = kDefaultText;

    public ConnectResult? connectResult { get; private set; }

    public JoinRoomResult? joinRoomResult { get; private set; }

    public JoinLobbyResult? LobbyResult { get; private set; }

    public Action<NetworkMessageInfo, Component> onMonsterMobCreated { get; set; } = NetworkCallbacks.NoneOf;
    public Action<NetworkMessageInfo, Component> onMiniMobCreated { get; set; } = NetworkCallbacks.NoneOf;
    public Action<NetworkMessageInfo, Component> onHeroMobCreated { get; set; } = NetworkCallbacks.NoneOf;
    public Action<NetworkMessageInfo, Component> onHeroCreated { get; set; } = NetworkCallbacks.NoneOf;
    public Action<NetworkMessageInfo, Component> onBossCreated { get; set; } = NetworkCallbacks.NoneOf;
    public Action<NetworkMessageInfo, Component> onTrapCreated { get; set; } = NetworkCallbacks.NoneOf;
    public Action<int> onObjectDestroyed { get; set; } = NetworkCallbacks.NoneOf;
    public Action<int> onObjectLost { get; set; } = NetworkCallbacks.NoneOf;

    public bool IsMasterClient => Client.CurrentRoom is { } room && room.MasterClientId == Client.LocalPlayer.ActorNumber;

    public bool IsConnectedAndReady => Client.InRoom;

    public int LocalActorNumber => Client.LocalPlayer.ActorNumber;

    /// <summary>The networked objects of the room by view id.</summary>
    public IReadOnlyDictionary<int, NetworkView> Views => _views;

    /// <summary>Creates the service client: its transport, its main-thread context, its identity token and the game's payload types.</summary>
    protected override void Awake()
    {
        base.Awake();
        if (SceneObject.Name.StartsWith(kCreatedObjectPrefix, StringComparison.Ordinal))
        {
            SceneObject.Name = kObjectName;
        }
        Settings = RoomService.Settings;
        Client = new RoomClient(new LiteNetRoomTransport(), (World.Current ?? throw new InvalidOperationException("The realtime client needs a running world.")).MainContext)
        {
            Callbacks = this,
            IdentityToken = SignedInToken,
        };
        RegisterPayloadTypes();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Client.Disconnect();
        Client.Dispose();
    }

    public void SetOnConnecting(Action? callback) => _onConnecting = callback ?? NetworkCallbacks.None;

    public void SetConnectedToMasterCallback(Action? callback) => _onConnectedToMaster = callback ?? NetworkCallbacks.None;

    public void SetDisconnectedCallback(Action<DisconnectCause>? callback) => _onDisconnected = callback ?? NetworkCallbacks.NoneOf;

    public void OnLeftRoom(Action? callback) => _onLeftRoom = callback ?? NetworkCallbacks.None;

    public void SetPlayerEnteredRoomHandler(Action<RoomPlayer>? callback) => _onPlayerEnteredRoom = callback ?? NetworkCallbacks.NoneOf;

    public void OnPlayerLeftRoom(Action<RoomPlayer>? callback) => _onPlayerLeftRoom = callback ?? NetworkCallbacks.NoneOf;

    public void SetRoomPropertiesHandler(Action<IReadOnlyDictionary<string, object?>>? callback) =>
        _onRoomPropertiesUpdate = callback ?? NetworkCallbacks.NoneOf;

    public void OnPlayerPropertiesUpdate(Action<RoomPlayer, IReadOnlyDictionary<string, object?>>? callback) =>
        _onPlayerPropertiesUpdate = callback ?? NetworkCallbacks.NoneOf;

    public void OnMasterClientSwitched(Action<RoomPlayer>? callback) => _onMasterClientSwitched = callback ?? NetworkCallbacks.NoneOf;

    public void SetRoomListCallback(Action<List<RoomInfo>>? callback) => _roomListCallback = callback ?? NetworkCallbacks.NoneOf;

    /// <summary>The identity token of the player signed in to the cloud backend, which the room service checks; empty when nobody is.</summary>
    private static Task<string> SignedInToken() => CloudBackend.Auth.CurrentUser?.TokenAsync(false) ?? Task.FromResult(string.Empty);

    private void RegisterPayloadTypes()
    {
        var codec = Client.Codec;
        codec.RegisterType(typeof(HeroPackage), HeroPackage.Code, value => ((HeroPackage)value).ToBytes(), HeroPackage.FromBytes);
        codec.RegisterType(typeof(DeckPackage), DeckPackage.Code, value => ((DeckPackage)value).ToBytes(), DeckPackage.FromBytes);
        codec.RegisterType(typeof(MiniMobPackage), MiniMobPackage.Code, value => ((MiniMobPackage)value).ToBytes(), MiniMobPackage.FromBytes);
        codec.RegisterType(typeof(HeroMobPackage), HeroMobPackage.Code, value => ((HeroMobPackage)value).ToBytes(), HeroMobPackage.FromBytes);
        codec.RegisterType(typeof(MobPackage), MobPackage.Code, value => ((MobPackage)value).ToBytes(), MobPackage.FromBytes);
        codec.RegisterType(typeof(BossPackage), BossPackage.Code, value => ((BossPackage)value).ToBytes(), BossPackage.FromBytes);
        codec.RegisterType(typeof(HeroActionPackage), HeroActionPackage.Code, value => ((HeroActionPackage)value).ToBytes(), HeroActionPackage.FromBytes);
        codec.RegisterType(typeof(DamagePackage), DamagePackage.kCustomType, value => DamagePackageBytes.ToBytes((DamagePackage)value), DamagePackageBytes.FromBytes);
        codec.RegisterType(typeof(HeroMobClonePackage), HeroMobClonePackage.Code, value => ((HeroMobClonePackage)value).ToBytes(), HeroMobClonePackage.FromBytes);
        codec.RegisterType(typeof(SpellDataCustom), SpellDataCustom.Code, value => ((SpellDataCustom)value).ToBytes(), SpellDataCustom.FromBytes);
    }

    private static void VerboseLog(string text)
    {
        if (GlobalConfig.VerboseLog)
        {
            Log.Info(kLogPrefix + text);
        }
    }
}
