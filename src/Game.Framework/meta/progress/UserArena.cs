using System.Globalization;
using System.Text.Json.Serialization;
using Engine;
using kolra.data;
using kolra.meta.rewards;
using kolra.remotedata;
using kolra.userdata;

namespace kolra.meta.progress;

/// <summary>
/// The player's arena season and battle pass. Pass EXP is the growth of the asset's require stat: each level passed
/// consumes its own requirement and makes its free reward claimable, and its premium reward too once the premium stat
/// reads 1. At the final level the EXP keeps growing and the final reward can be claimed each time it reaches the
/// final requirement. A season check starts a new season, on the server's answer when server seasons are on, else
/// once the device's season end has passed; a new season resets the pass, the premium ownership and both stats.
/// </summary>
public sealed partial class UserArena : RemotableUserData<FirestoreUserData>
{
    public int season;
    public DateTimeOffset nextSeasonTime;
    public ProtectedInt leagueReward = -1;
    public int layerId = -1;
    public bool paidPremium;
    public ProtectedInt level = -1;
    public ProtectedInt exp = 0;
    public List<int> claims = new();
    public List<int> premiumClaims = new();
    public int lastValue;

    [JsonIgnore]
    public Dictionary<int, RewardDetail> cachedRewards = new();

    [JsonIgnore]
    public Dictionary<int, RewardDetail> cachedPremiumRewards = new();

    public static UserArena Ins => LocalData.Require<UserArena>();

    public event Action onNewSeason = static () => { };

    /// <summary>Raised when the level, EXP, premium or claim lists change.</summary>
    public event Action onUpdated = static () => { };

    public event Action onLeagueRewardClaimed = static () => { };

    [JsonIgnore]
    public int Season => season;

    [JsonIgnore]
    public bool CanClaimLeagueReward => leagueReward != -1;

    [JsonIgnore]
    public int LeagueReward => leagueReward;

    /// <summary>Seconds from now to the season's end; negative once it has passed.</summary>
    [JsonIgnore]
    public double LastSeconds => (nextSeasonTime - Time.UtcNow).TotalSeconds;

    /// <summary>The EXP that passes the current level; past the last listed level, the final level's requirement.</summary>
    [JsonIgnore]
    public int Require => Asset is not { } asset ? 0 : (asset.FindLevel(level) ?? asset.finalLevel).requireValue;

    [JsonIgnore]
    public string RequireDescription =>
        string.Format(CultureInfo.InvariantCulture, Asset?.requireDescription ?? ArenaAsset.kDefaultRequireDescription, Require);

    [JsonIgnore]
    public int Level => level;

    [JsonIgnore]
    public int EXP => exp;

    [JsonIgnore]
    public bool PaidPremium => paidPremium;

    [JsonIgnore]
    public bool IsMaxLevel => Asset is { } asset && level >= asset.MaxLevel;

    [JsonIgnore]
    public bool CanClaimFinalReward => IsMaxLevel && exp >= Asset!.finalLevel.requireValue;

    /// <summary>A free or a premium level reward waits to be claimed.</summary>
    [JsonIgnore]
    public bool HaveRewardCanClaim => claims.Count > 0 || premiumClaims.Count > 0;

    private static ArenaAsset? Asset => ArenaAsset.Ins;

    public override void OnInit()
    {
        base.OnInit();
        nextSeasonTime = Time.UtcNow;
    }

    /// <summary>Takes the require stat's value as seen, then follows the require and the premium stats.</summary>
    public override void OnLoad()
    {
        base.OnLoad();
        if (Asset is { } asset)
        {
            lastValue = UserData.Stat(asset.requireStatId).AsInt;
            UserData.Ins.Subscribe(UserData.StatScope(asset.requireStatId), OnRequireUpdated, true);
            UserData.Ins.Subscribe(UserData.StatScope(asset.premiumStatId), OnPremiumUpdated, true);
        }
        if (GlobalConfig.StoreRemoteData)
        {
            onUpdated += OnUpdated;
            onNewSeason += OnNewSeason;
            onLeagueRewardClaimed += OnLeagueRewardClaimed;
        }
    }

    /// <summary>
    /// The season check. With server seasons the answer's season either only moves the season end (the same number)
    /// or starts a new season, with the league reward of the league the league stat names when the arena's season
    /// reached its end (none after season 0, for a season whose end has not come, such as one counted on the device,
    /// or when no league matches); without an answer nothing changes. With device seasons a passed season end starts one
    /// new season, ending the asset's season length after today's midnight.
    /// </summary>
    public void UpdateSeason() => _ = CheckSeasonLogged();

    /// <summary>The season check as a task; a failed server query fails it with nothing changed.</summary>
    public async Task CheckSeason()
    {
        if (GlobalConfig.SyncArena)
        {
            if (await SyncArena.GetArena() is not { } info)
            {
                return;
            }
            if (info.season != season)
            {
                leagueReward = season != 0 && nextSeasonTime <= Time.UtcNow ? FinishedLeague() : -1;
                season = info.season;
                nextSeasonTime = info.nextSeasonTime;
                UpdateNewSeason();
                return;
            }
            nextSeasonTime = info.nextSeasonTime;
            dirty = true;
            return;
        }
        if (nextSeasonTime > Time.UtcNow)
        {
            return;
        }
        season += 1;
        nextSeasonTime = LocalCalendar.TodayPlusDays(Asset?.seasonDuration ?? 0);
        UpdateNewSeason();
    }

    /// <summary>Starts the pass anew: level 1, no EXP, no premium, no claims, both stats at 0.</summary>
    public void UpdateNewSeason()
    {
        var asset = Asset;
        layerId = asset?.GetActiveLayer()?.id ?? -1;
        level = 1;
        exp = 0;
        lastValue = 0;
        paidPremium = false;
        claims.Clear();
        premiumClaims.Clear();
        cachedRewards.Clear();
        cachedPremiumRewards.Clear();
        if (asset is not null)
        {
            UserData.SetStat(asset.premiumStatId, 0);
            UserData.SetStat(asset.requireStatId, 0);
        }
        DirtyAndNotify();
        onNewSeason();
    }

    /// <summary>The level's reward on the track, a layer's replacement applied; cached per level.</summary>
    public RewardDetail? GetReward(BattlePassLevel? battlePassLevel, bool premium)
    {
        if (battlePassLevel is null)
        {
            return null;
        }
        var cache = premium ? cachedPremiumRewards : cachedRewards;
        if (cache.TryGetValue(battlePassLevel.level, out var cached))
        {
            return cached;
        }
        var asset = Asset;
        var replacement = asset?.GetLevelLayer(asset.GetLayerById(layerId), battlePassLevel.level);
        var reward = replacement is null
            ? (premium ? battlePassLevel.premiumReward : battlePassLevel.reward)
            : (premium ? replacement.premiumReward : replacement.reward);
        cache[battlePassLevel.level] = reward;
        return reward;
    }

    public bool CanClaimReward(int passLevel, bool premium) => (premium ? premiumClaims : claims).Contains(passLevel);

    /// <summary>Grants a claimable level's reward on the track once; a level not waiting changes nothing.</summary>
    public void ClaimReward(int passLevel, bool premium)
    {
        if (!(premium ? premiumClaims : claims).Remove(passLevel))
        {
            return;
        }
        if (GetReward(Asset?.FindLevel(passLevel), premium) is { } reward)
        {
            RewardConsumer.ConsumeReward(reward, 1);
        }
        Updated();
    }

    /// <summary>Grants the final reward once its requirement is met; the EXP goes to 0 and the level one higher.</summary>
    public void ClaimFinalReward()
    {
        if (!CanClaimFinalReward)
        {
            return;
        }
        RewardConsumer.ConsumeReward(Asset!.finalLevel.reward, 1);
        exp = 0;
        level = level + 1;
        Updated();
    }

    /// <summary>Grants the waiting league reward; a league number the asset lacks stays waiting.</summary>
    public void ClaimLeagueReward()
    {
        if (leagueReward == -1)
        {
            return;
        }
        if (Asset?.FindLeague(leagueReward) is { } league)
        {
            leagueReward = -1;
            RewardConsumer.ConsumeReward(league.reward, 1);
            onLeagueRewardClaimed();
        }
        DirtyAndNotify();
    }

    public void AddCanClaim(int passLevel, bool premium)
    {
        var list = premium ? premiumClaims : claims;
        if (!list.Contains(passLevel))
        {
            list.Add(passLevel);
        }
    }

    /// <summary>Turns the require stat's growth into EXP, passing every level it completes; a fall only moves the last value.</summary>
    private void OnRequireUpdated(BaseUserData _)
    {
        if (level == -1 || Asset is not { } asset)
        {
            return;
        }
        var value = UserData.Stat(asset.requireStatId).AsInt;
        var gain = Math.Max(0, value - lastValue);
        lastValue = value;
        int passLevel = level;
        var gathered = exp + gain;
        while (passLevel < asset.MaxLevel && asset.FindLevel(passLevel) is { } current && gathered >= current.requireValue)
        {
            AddCanClaim(passLevel, false);
            if (paidPremium)
            {
                AddCanClaim(passLevel, true);
            }
            gathered -= current.requireValue;
            passLevel += 1;
        }
        level = passLevel;
        exp = gathered;
        Updated();
    }

    /// <summary>The premium stat reading 1 opens the premium track: every level already passed becomes claimable on it.</summary>
    private void OnPremiumUpdated(BaseUserData _)
    {
        if (Asset is not { } asset || UserData.Stat(asset.premiumStatId).AsInt != 1 || paidPremium)
        {
            return;
        }
        paidPremium = true;
        for (var passed = 1; passed < level; passed++)
        {
            AddCanClaim(passed, true);
        }
        Updated();
    }

    private async Task CheckSeasonLogged()
    {
        try
        {
            await CheckSeason();
        }
        catch (Exception error)
        {
            Log.Error("UserArena: the season check failed: " + error.Message);
        }
    }

    private int FinishedLeague()
    {
        var asset = Asset;
        return asset?.FindLeagueByStatValue(UserData.Stat(asset.leagueStatId).AsInt)?.league ?? -1;
    }

    private void Updated()
    {
        DirtyAndNotify();
        onUpdated();
    }
}
