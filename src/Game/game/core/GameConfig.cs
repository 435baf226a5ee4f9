using System.Text.Json.Serialization;
using Engine;
using game.battle.modes.worldboss;
using game.battle.units;
using game.effects.synergy;
using game.heroes.mapskins;
using game.heroes.models;
using game.lobby;
using game.social;
using game.social.emoji;
using game.units;
using game.units.bosses;
using kolra;
using kolra.data.definitions;
using kolra.userdata.heroes;

namespace game.core;

/// <summary>
/// The game's balance and presentation data: match constants, mode settings, the look-up tables that battle, hero,
/// shop, profile and reward screens read, the status-effect visuals and the backend address per environment profile.
/// Look-ups scan their lists from the front, so the stored order decides which entry answers.
/// </summary>
public sealed class GameConfig : SingletonScriptObject<GameConfig>, IAfterLoad
{
    public const string kDefaultGameServiceURL = "http://127.0.0.1:5181/";
    public const string kDefaultServerListURL = "http://127.0.0.1:5181/server/list/";

    public AssetReferenceDetail? versionControl;
    public AssetReferenceDetail? gamePlayConfig;
    public int deskSize = 5;
    public int mergeSize = 3;
    public int initSlot = 12;
    public float healScale = 100f;
    public int changeNamePrice = 100;
    public int basePriceRefesh = 100;
    public int defaultMapSkin;
    public int matchDataVersion = 1;
    public float startDelay = 5f;
    public int roundDuration = 120;
    public int roundWorldBossDuration = 120;
    public int coopTime = 120;
    public bool randomHero;
    public bool allowChangeSlot;
    public float hitEffectDuration = 0.5f;
    public int coopRoomWait = 60;
    public int pvpRoomWait = 20;
    public int disconnectDuration = 20;
    public int minActionSave = 7;
    public float botActionInterval = 2f;
    public CoopModeConfig coopMode = new();
    public PVPModeConfig pvpMode = new();
    public WorldBossModeConfig worldBossMode = new();
    public SceneObject? heroMobTemplate;
    public List<MedalConfig> rankConfigs = new();
    public List<BossDefinition> bossConfigs = new();
    public List<MonsterConfig> monsterConfigs = new();
    public List<StarConfig> stars = new();
    public List<HeroLevelConfig> heroLevels = new();
    public List<RatiesConfig> ratiesConfig = new();
    public List<EmojiConfig> emojisConfig = new();
    public List<TargetTypeConfig> targetTypeConfig = new();
    public List<UnitStateUpdate> uiMobStates = new();
    public List<FlagCountryConfig> uiCountryFlag = new();
    public List<RankPointConfig> uiRankPoint = new();
    public List<ClassEffectConfig> classes = new();
    public List<OriginEffectConfig> origins = new();
    public List<HeroSkinBGData> heroSkinBg = new();
    public List<MapSkinModelData> mapSkinModel = new();
    public List<RandomStuffData> randomStuffDatas = new();
    public List<SkinMappingConfig> skinMapping = new();

    /// <summary>The looks a hero model of the interface wears during its evolution, transcendence and summon.</summary>
    public ModelLook evolMat = new("evolution", new Color(255, 214, 90));
    public ModelLook transcendMat = new("transcendence", new Color(150, 110, 255));
    public ModelLook summonMat = new("summon", new Color(120, 220, 255));
    public SceneObject? disarmTemplate;
    public SceneObject? immuneTemplate;
    public SceneObject? silenceTemplate;
    public SceneObject? rootedTemplate;
    public SceneObject? stunTemplate;
    public SceneObject? slowTemplate;
    public SceneObject? frostSlowTemplate;
    public SceneObject? hasteTemplate;
    public SceneObject? charmedTemplate;
    public SceneObject? charmMarkedTemplate;
    public SceneObject? grievousWoundsTemplate;
    public SceneObject? revealedTemplate;
    public SceneObject? freezeTemplate;
    public SceneObject? blindTemplate;
    public SceneObject? chainingLightingFx;
    public SceneObject? healTemplate;
    public SceneObject? poisonTemplate;
    public SceneObject? reviveTemplate;
    public SceneObject? attackSpeedAuraTemplate;
    public SceneObject? magicShieldTemplate;
    public SceneObject? cloneVFX;
    public SceneObject? hexObj;
    public SceneObject? deadCountdown;
    public SceneObject? revivalSignal;
    public SceneObject? frostAOE;
    public SceneObject? fahnLink;
    public SceneObject? confuse;
    public SceneObject? increaseDmgRecieve;
    public SceneObject? forbiddenMana;
    public SceneObject? hiddenBubble;
    public SceneObject? instantMana;
    public SceneObject? meteor;
    public SceneObject? ignorePassive;
    public int maxTournamentPlayer = 8;

    /// <summary>True until the first level-cost look-up has filled the protected costs.</summary>
    public bool firstGetLevel = true;

    public string gameServiceURL = kDefaultGameServiceURL;
    public List<HostConfig> hostConfigs = new();

    /// <summary>Where the live environment reads the list of backend services.</summary>
    public string serverListURL = kDefaultServerListURL;

    /// <summary>The loaded match economy, set by the boot step that loads assets.</summary>
    [JsonIgnore]
    public GamePlayConfig? GamePlayConfig { get; set; }

    /// <summary>The number of hero stars (merge tiers).</summary>
    [JsonIgnore]
    public int MaxStar => stars.Count;

    /// <summary>The backend address of the selected environment profile, else <see cref="gameServiceURL"/>.</summary>
    [JsonIgnore]
    public string GameServiceURL => GlobalConfig.Ins is { } config ? ServiceURLOf(config.selectedProfileId) : gameServiceURL;

    /// <summary>The backend address of the environment profile with that id, else <see cref="gameServiceURL"/>.</summary>
    public string ServiceURLOf(int profileId) => hostConfigs.Find(host => host.profileId == profileId)?.hostURL ?? gameServiceURL;

    /// <summary>
    /// Refuses mode waves whose groups name monsters the monster list lacks, a PvP mode without mini-boss waves and world
    /// boss buff tiers missing a count of event heroes; completes the emoji and the bosses with the pictures the data
    /// leaves out.
    /// </summary>
    public void OnAfterLoad()
    {
        var monsterIds = monsterConfigs.Select(monster => monster.id).ToHashSet();
        pvpMode.Validate(nameof(pvpMode), monsterIds);
        coopMode.Validate(nameof(coopMode), monsterIds);
        worldBossMode.Validate(nameof(worldBossMode), monsterIds);
        worldBossMode.ValidateHeroBuffs(nameof(worldBossMode), deskSize);
        EmojiTemplates.Complete(emojisConfig);
        foreach (var boss in bossConfigs)
        {
            BossIcons.Complete(boss);
        }
    }

    public StarConfig? FindStarConfig(int star)
    {
        foreach (var entry in stars)
        {
            if (entry.star == star)
            {
                return entry;
            }
        }
        return null;
    }

    /// <summary>
    /// The protected cost of the level's entry, or of the last entry for a level beyond every entry. The first call
    /// copies every plain cost into its protected copy; later edits of the plain costs change nothing.
    /// </summary>
    public int FindLevelUpCost(int level)
    {
        if (heroLevels.Count == 0)
        {
            throw new InvalidOperationException("GameConfig has no hero level entries.");
        }
        if (firstGetLevel)
        {
            firstGetLevel = false;
            foreach (var entry in heroLevels)
            {
                entry.protectedCost = entry.cost;
            }
        }
        var found = heroLevels.Find(entry => entry.level == level) ?? heroLevels[^1];
        return found.protectedCost;
    }

    /// <summary>The first badge whose rarity text contains <paramref name="rate"/> (ordinal), so list order decides.</summary>
    public RatiesConfig? FindRateConfigByRate(string rate) =>
        ratiesConfig.Find(entry => entry.rate.Contains(rate, StringComparison.Ordinal));

    public TargetTypeConfig? FindTargetTypeColor(HeroTargetType type) => targetTypeConfig.Find(entry => entry.type == type);

    /// <summary>The class entry; <see cref="HeroClass.NONE"/> answers with the first entry whatever its class.</summary>
    public ClassEffectConfig? GetClass(HeroClass clazz) =>
        clazz == HeroClass.NONE ? classes[0] : classes.Find(entry => entry.Class == clazz);

    /// <summary>The origin entry; <see cref="HeroOrigin.NONE"/> answers with the first entry whatever its origin.</summary>
    public OriginEffectConfig? GetOrigin(HeroOrigin origin) =>
        origin == HeroOrigin.NONE ? origins[0] : origins.Find(entry => entry.Origin == origin);

    public BossDefinition? FindBoss(int bossId)
    {
        foreach (var boss in bossConfigs)
        {
            if (boss.id == bossId)
            {
                return boss;
            }
        }
        return null;
    }

    /// <summary>The boss template's reference; an unknown boss id fails.</summary>
    public AssetReference FindBossAsset(int bossId) =>
        FindBoss(bossId)?.asset ?? throw new KeyNotFoundException($"GameConfig has no boss with id {bossId}.");

    public EmojiConfig? FindEmojiConfig(EmojiType type) => emojisConfig.Find(entry => entry.emojiType == type);

    public EmojiConfig? FindEmojiConfig(int serviceID) => emojisConfig.Find(entry => entry.serviceID == serviceID);

    public List<EmojiConfig> FindAllEmojiConfig(EmojiCharacter character) =>
        emojisConfig.FindAll(entry => entry.characterName == character);

    public SceneObject? FindEmojiTemplate(EmojiType type, RarityLevel rarity) =>
        emojisConfig.Find(entry => entry.emojiType == type && entry.rarity == rarity)?.emojiTemplate;

    /// <summary>The first flag whose two-letter code name contains <paramref name="iso"/>.</summary>
    public FlagCountryConfig? FindFlagByCode(string iso) =>
        uiCountryFlag.Find(flag => flag.iso.ToString().Contains(iso, StringComparison.Ordinal));

    /// <summary>The first rank tier whose range holds <paramref name="rp"/>, both ends inclusive.</summary>
    public RankPointConfig? FindRankConfigByRP(int rp) => uiRankPoint.Find(tier => tier.rankMin <= rp && rp <= tier.rankMax);

    /// <summary>The map skin of the id, or of <see cref="defaultMapSkin"/> when the catalogue has no such skin.</summary>
    public MapSkinDetail GetMapSkin(int mapSkinId) =>
        MapSkinDetail.Find(mapSkinId) is { Detail: not null } skin ? skin : MapSkinDetail.Find(defaultMapSkin);

    public RankPointConfig? FindRankConfigByIndex(int index) =>
        index >= 0 && index < uiRankPoint.Count ? uiRankPoint[index] : null;
}
