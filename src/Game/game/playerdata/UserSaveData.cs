using System.Text.Json.Serialization;
using kolra;
using kolra.remotedata;
using kolra.userdata;
using kolra.userdata.heroes;
using Wire;

namespace game.playerdata;

/// <summary>
/// The game's own player data: the three hero decks and the deck in use, hero skins, shop refresh, offer and rating
/// counters, emoji, medals, the highest rank points, the play type and the last opponents. Saved on the device; while
/// remote storage is on, the counters, flags, lists and decks are mirrored into <see cref="RemoteGameSaveData"/>.
/// <see cref="matchId"/>, <see cref="playType"/>, <see cref="playingPVP"/>, <see cref="playingCoop"/>, <see cref="skins"/> and the last
/// opponents stay on the device.
/// </summary>
public sealed partial class UserSaveData : RemotableUserData<RemoteGameSaveData>
{
    /// <summary>The match id while no backend match is in progress.</summary>
    public const string kDefaultMatchId = "";

    /// <summary>The medals of a new save: none until the backend gives the account's medal.</summary>
    public const int kNoMedal = -1;

    public string matchId = kDefaultMatchId;

    /// <summary>The bet currency <see cref="matchId"/> was created for; a challenge reuses the id only for it.</summary>
    public global::Backend.Contract.Records.BetCurrency matchCurrency = global::Backend.Contract.Records.BetCurrency.NONE;
    public Dictionary<int, SkinSaveData> skins = new();
    public int ratingShowTimes;
    public bool ratingEndShow;
    public bool newsOff;
    public bool receiveDailyLoginReward;
    public int offerCount;
    public int offerWinCount;
    public int refeshIGCCount;

    /// <summary>The number of counted shop refreshes; each doubles the refresh price.</summary>
    public int refeshIAPCount;
    public int refeshRentCount;

    /// <summary>The day's online-time counter in seconds.</summary>
    public float timeOnlineCount;
    public bool trackingFirstUseNFT = true;

    /// <summary>The claimed social-network rewards: entry n-1 for social id n.</summary>
    public List<bool> lsSocialReward = [];

    /// <summary>The emoji the player owns, by service id.</summary>
    public List<int> emojisOwn = [];

    /// <summary>The emoji in the match wheel's slots, by service id; 0 is an empty slot.</summary>
    public List<int> emojisEquip = [];
    public int currentMedal = kNoMedal;
    public int highestMedal = kNoMedal;
    public int highestRP;
    public PlayType playType = PlayType.PlayAlone;

    /// <summary>Set while a player-versus-player match is in progress, cleared at its end.</summary>
    public bool playingPVP;

    /// <summary>Set while a co-op match is in progress, cleared at its end.</summary>
    public bool playingCoop;

    public static UserSaveData Ins => LocalData.Require<UserSaveData>();

    [JsonIgnore]
    public int RatingShowTimes { get => ratingShowTimes; set => Set(ref ratingShowTimes, value, nameof(RemoteGameSaveData.RatingShowTimes)); }

    [JsonIgnore]
    public bool RatingEndShow { get => ratingEndShow; set => Set(ref ratingEndShow, value, nameof(RemoteGameSaveData.RatingEndShow)); }

    [JsonIgnore]
    public bool NewsOff { get => newsOff; set => Set(ref newsOff, value, nameof(RemoteGameSaveData.NewsOff)); }

    [JsonIgnore]
    public bool ReceiveDailyLoginReward
    {
        get => receiveDailyLoginReward;
        set => Set(ref receiveDailyLoginReward, value, nameof(RemoteGameSaveData.ReceiveDailyLoginReward));
    }

    [JsonIgnore]
    public int OfferCount { get => offerCount; set => Set(ref offerCount, value, nameof(RemoteGameSaveData.OfferCount)); }

    [JsonIgnore]
    public int OfferWinCount { get => offerWinCount; set => Set(ref offerWinCount, value, nameof(RemoteGameSaveData.OfferWinCount)); }

    [JsonIgnore]
    public int RefeshIGCCount { get => refeshIGCCount; set => Set(ref refeshIGCCount, value, nameof(RemoteGameSaveData.RefeshIGCCount)); }

    [JsonIgnore]
    public int RefeshIAPCount { get => refeshIAPCount; set => Set(ref refeshIAPCount, value, nameof(RemoteGameSaveData.RefeshIAPCount)); }

    [JsonIgnore]
    public int RefeshRentCount { get => refeshRentCount; set => Set(ref refeshRentCount, value, nameof(RemoteGameSaveData.RefeshRentCount)); }

    [JsonIgnore]
    public float TimeOnlineCount { get => timeOnlineCount; set => Set(ref timeOnlineCount, value, nameof(RemoteGameSaveData.TimeOnlineCount)); }

    [JsonIgnore]
    public bool TrackingFirstUseNFT
    {
        get => trackingFirstUseNFT;
        set => Set(ref trackingFirstUseNFT, value, nameof(RemoteGameSaveData.TrackingFirstUseNFT));
    }

    [JsonIgnore]
    public List<bool> LsSocialReward { get => lsSocialReward; set => Set(ref lsSocialReward, value, nameof(RemoteGameSaveData.LsSocialReward)); }

    [JsonIgnore]
    public List<int> EmojisOwn { get => emojisOwn; set => Set(ref emojisOwn, value, nameof(RemoteGameSaveData.EmojisOwn)); }

    [JsonIgnore]
    public List<int> EmojisEquip { get => emojisEquip; set => Set(ref emojisEquip, value, nameof(RemoteGameSaveData.EmojisEquip)); }

    [JsonIgnore]
    public int CurrentMedal { get => currentMedal; set => Set(ref currentMedal, value, nameof(RemoteGameSaveData.CurrentMedal)); }

    [JsonIgnore]
    public int HighestMedal { get => highestMedal; set => Set(ref highestMedal, value, nameof(RemoteGameSaveData.HighestMedal)); }

    [JsonIgnore]
    public int HighestRP { get => highestRP; set => Set(ref highestRP, value, nameof(RemoteGameSaveData.HighestRP)); }

    /// <summary>
    /// The skins of the hero with that server id. The first call on an empty map gives every hero definition its
    /// default entry; an id of no definition gets a default entry of its own.
    /// </summary>
    public SkinSaveData GetSkinSave(int serverId)
    {
        if (skins.Count == 0)
        {
            foreach (var hero in HeroDetail.All)
            {
                skins.TryAdd(hero.GetServerId, new SkinSaveData(hero.GetServerId));
            }
        }
        if (!skins.TryGetValue(serverId, out var save))
        {
            save = new SkinSaveData(serverId);
            skins[serverId] = save;
        }
        return save;
    }

    /// <summary>
    /// Queues the value under the document field while remote storage is on and the updater is made; nothing
    /// otherwise (the document then takes the local state when it is opened).
    /// </summary>
    public void OnRemoteDataChanged(string field, object? value)
    {
        if (Mirrored)
        {
            RemoteData.AddRequest(field, value);
        }
    }

    public override void OnInit()
    {
        base.OnInit();
        _lastOpponentIDs = [];
        timeOnlineCount = 0;
        currentMedal = kNoMedal;
        highestMedal = kNoMedal;
        highestRP = 0;
        emojisOwn = [];
        emojisEquip = [];
        decks = NewDecks();
        usingDeckIdx = 0;
        if (!GlobalConfig.StoreRemoteData)
        {
            GiveStartingTeam();
        }
    }

    /// <summary>
    /// Makes up for lists missing in an older save and for a save without its three decks; hero skins saved under their
    /// heroes' former server ids are kept under the current ones.
    /// </summary>
    public override void OnLoad()
    {
        base.OnLoad();
        _lastOpponentIDs ??= [];
        lsSocialReward ??= [];
        emojisOwn ??= [];
        emojisEquip ??= [];
        skins = SkinsByCurrentServerIds(skins ?? new());
        RepairDecks();
    }

    /// <summary>The skins keyed by their heroes' current server ids; an entry saved under a current id wins over a former one.</summary>
    private static Dictionary<int, SkinSaveData> SkinsByCurrentServerIds(Dictionary<int, SkinSaveData> saved)
    {
        var current = new Dictionary<int, SkinSaveData>();
        foreach (var (serverId, save) in saved.OrderBy(static entry => entry.Key != HeroServerIds.Current(entry.Key)))
        {
            save.heroServerId = HeroServerIds.Current(save.heroServerId);
            current.TryAdd(HeroServerIds.Current(serverId), save);
        }
        return current;
    }

    /// <summary>Whether changes reach the game-save document: remote storage is on and the updater exists.</summary>
    private bool Mirrored => GlobalConfig.StoreRemoteData && handler is not null;

    private void Set<T>(ref T field, T value, string documentField)
    {
        field = value;
        dirty = true;
        OnRemoteDataChanged(documentField, value);
    }
}
