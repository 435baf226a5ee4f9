using System.Globalization;
using Backend.Contract.Records;
using Engine;
using game.heroes.mapskins;
using game.heroes.models;
using game.shop.currencies;
using game_service;
using game_service.records;
using kolra;
using kolra.data;
using kolra.data.definitions;
using kolra.meta.rewards;
using kolra.ui;
using kolra.userdata;
using kolra.userdata.heroes;
using kolra.userdata.stats;
using kolra.web;

namespace game.core;

/// <summary>Backend rewards: the entry shown for a reward, granting it with its follow-up, shop prices.</summary>
public static partial class GameGlobals
{
    public const string kNotEnoughIgcKey = ScriptTerms.TXT_NOT_ENOUGH_IGC;
    public const string kNotEnoughCgcKey = ScriptTerms.TXT_NOT_ENOUGH_CGC;
    public const string kNotEnoughZekKey = ScriptTerms.TXT_NOT_ENOUGH_ZEK;
    public const string kNotEnoughSoulStoneKey = "not_enough_soulstone";
    public const string kNotEnoughEventTokenKey = "not_enough_event_token";

    /// <summary>The display name of a player-progress reward.</summary>
    public const string kProgressUserName = "Player progress";

    /// <summary>The position in <see cref="GameDefinitionAsset.currencies"/> of each currency kind of reward.</summary>
    private static readonly Dictionary<ItemType, int> s_currencyPositions = new()
    {
        [ItemType.ECGC] = 0,
        [ItemType.EZEK] = 1,
        [ItemType.Energy] = 2,
        [ItemType.IGC] = 3,
        [ItemType.Stamina] = 4,
        [ItemType.RisenCrystal] = 5,
        [ItemType.ShineCrystal] = 6,
        [ItemType.VainCystal] = 7,
        [ItemType.FaithfulCrystal] = 8,
        [ItemType.EternalCrystal] = 9,
        [ItemType.OculusCrystal] = 10,
        [ItemType.Soulstone] = 11,
        [ItemType.CommonScroll] = 12,
        [ItemType.EpicScroll] = 13,
        [ItemType.LegendaryScroll] = 14,
        [ItemType.ExpHero] = 15,
        [ItemType.TokenEvent] = 16,
        [ItemType.LuckySpinTicket] = 17,
        [ItemType.WorlBoss] = 18,
    };

    /// <summary>The reward kind of a currency of the game data; none for an id no currency kind stands for.</summary>
    public static ItemType? CurrencyKind(int currencyId)
    {
        var position = GameDefinitionAsset.Ins?.currencies.FindIndex(currency => currency.id == currencyId) ?? -1;
        foreach (var (kind, at) in s_currencyPositions)
        {
            if (at == position)
            {
                return kind;
            }
        }
        return null;
    }

    /// <summary>
    /// The entry shown for a backend reward. A kind that is not defined gives an empty entry; a value that does not
    /// fit its kind, or display data the kind needs and the game lacks, fails.
    /// </summary>
    public static RewardEntry BuildRewardEntry(ItemType kind, string value)
    {
        if (s_currencyPositions.ContainsKey(kind))
        {
            return CurrencyEntry(kind, Number(value));
        }
        return kind switch
        {
            ItemType.Hero => new RewardEntry(new ItemReward { icon = HeroDetail.FindById(HeroRecord(value).heroId).Icon, amount = Amount(1) }),
            ItemType.Emoji => EmojiEntry(Number(value)),
            ItemType.RankingPoint => new RewardEntry(new CurrencyReward
            {
                icon = UserStat(UserStatIds.kRankScore)?.displayIcon,
                amount = Amount(Number(value)),
            }),
            ItemType.EXP => StatEntry(UserStat(UserStatIds.kExperience), Number(value)),
            ItemType.HeroSkin => HeroSkinEntry(Number(value)),
            ItemType.MapSkin => MapSkinEntry(Number(value)),
            ItemType.ProgressUser => new RewardEntry(new StatReward
            {
                icon = RandomStuff(0).icon,
                displayName = kProgressUserName,
                amount = Amount(1),
            }),
            ItemType.ExpHeroX2 => new RewardEntry(new StatReward
            {
                icon = RandomStuff(1).icon,
                displayName = RandomStuff(1).name,
                amount = Amount(Number(value)),
            }),
            _ => new RewardEntry(),
        };
    }

    /// <summary>
    /// Queues the reward's entry for the reward popup, then starts, without waiting, the local follow-up its kind
    /// needs. Nothing is queued or started when the entry cannot be built.
    /// </summary>
    public static void GrantReward(ItemType kind, string value)
    {
        PendingRewards.Add(BuildRewardEntry(kind, value));
        switch (kind)
        {
            case ItemType.IGC:
                CoreHandler.DoAction(GameActionIds.EarnIgc(), Number(value));
                break;
            case ItemType.Energy:
                _ = UpdateEnergy(value);
                break;
            case ItemType.Hero:
            case ItemType.ProgressUser:
                _ = UpdateHeroes();
                break;
            case ItemType.Emoji:
                _ = UpdateEmojiOwned();
                break;
            case ItemType.EXP:
                AddPlayerExpReward(Number(value));
                break;
            case ItemType.Stamina:
                _ = UpdateStamina(value);
                break;
            case ItemType.HeroSkin:
                _ = HeroSkinPurchase(Number(value));
                break;
            case ItemType.MapSkin:
                _ = MapSkinPurchase();
                break;
            case ItemType.ExpHeroX2:
                _ = HeroEXPX2Purchase();
                break;
            case ItemType.TokenEvent:
                EventQuestsStale = true;
                break;
            case ItemType.WorlBoss:
                _ = UpdateWBTicket();
                break;
        }
    }

    /// <summary>The entry of a price currency (price buttons pass 1 for its icon); a store or count price gives an empty entry.</summary>
    public static RewardEntry RewardFromCode(PriceCurrency currency, int amount) => currency switch
    {
        PriceCurrency.IGC => CurrencyEntry(ItemType.IGC, amount),
        PriceCurrency.eCGC => CurrencyEntry(ItemType.ECGC, amount),
        PriceCurrency.eZEK => CurrencyEntry(ItemType.EZEK, amount),
        PriceCurrency.SoulStone => CurrencyEntry(ItemType.Soulstone, amount),
        PriceCurrency.EventToken => CurrencyEntry(ItemType.TokenEvent, amount),
        _ => new RewardEntry(),
    };

    /// <summary>
    /// Whether the player holds the price in its currency; remembers that currency's not-enough message key. A store
    /// or count price is never affordable here and leaves the key as it was.
    /// </summary>
    public static bool HasEnoughCurrency(PriceCurrency currency, int price)
    {
        (string Key, double Value)? held = currency switch
        {
            PriceCurrency.IGC => (kNotEnoughIgcKey, IGC.Value),
            PriceCurrency.eCGC => (kNotEnoughCgcKey, CGC.Value),
            PriceCurrency.eZEK => (kNotEnoughZekKey, ZEK.Value),
            PriceCurrency.SoulStone => (kNotEnoughSoulStoneKey, SoulStone.Value),
            PriceCurrency.EventToken => (kNotEnoughEventTokenKey, EventToken.Value),
            _ => null,
        };
        if (held is not { } found)
        {
            return false;
        }
        NotEnoughCurrencyKey = found.Key;
        return found.Value >= price;
    }

    /// <summary>Starts loading, in the background, the configuration of every hero a hero skin reward belongs to.</summary>
    public static void PreloadHeroSkinRewards(IEnumerable<ServerReward> rewards) => _ = LoadHeroSkinRewards(rewards);

    /// <summary>
    /// Starts loading the configuration of every hero a hero skin reward belongs to whose configuration is not loaded
    /// yet, and gives the loads started (none when every such hero is loaded).
    /// </summary>
    public static List<Task> LoadHeroSkinRewards(IEnumerable<ServerReward> rewards) =>
        [.. rewards.Where(static reward => reward.itemId == (int)ItemType.HeroSkin)
            .Select(static reward => UnloadedSkinHero(reward.data))
            .OfType<HeroDetail>()
            .Distinct()
            .Select(LoadConfig)];

    /// <summary>The same for the hero skins of an event shop.</summary>
    public static void PreloadEventShopSkinHeroes(IEnumerable<EventShopData> entries)
    {
        foreach (var entry in entries.Where(static entry => entry.itemId == (int)ItemType.HeroSkin))
        {
            if (UnloadedSkinHero(entry.data) is { } hero)
            {
                _ = hero.LoadConfigAsync();
            }
        }
    }

    /// <summary>Loads a hero's configuration; a failure reaches nobody, the hero only stays without one.</summary>
    private static async Task LoadConfig(HeroDetail hero)
    {
        try
        {
            await hero.LoadConfig();
        }
        catch (Exception exception)
        {
            Log.Warning($"The configuration of hero {hero.id} did not load: {exception.Message}");
        }
    }

    /// <summary>The hero a skin belongs to when its configuration is not loaded yet; none for a skin no mapping holds.</summary>
    private static HeroDetail? UnloadedSkinHero(string skinValue)
    {
        if (FindSkinMapping(Number(skinValue)) is not { } mapping)
        {
            return null;
        }
        var hero = HeroDetail.FindById(mapping.heroId);
        return hero.Config is null && hero.detail is not null ? hero : null;
    }

    private static SkinMappingConfig? FindSkinMapping(int skinId) => GameConfig.Ins!.skinMapping.Find(mapping => mapping.ContainsId(skinId));

    /// <summary>The entry of a currency kind of reward; fails when the game data has no currency at the kind's position.</summary>
    private static RewardEntry CurrencyEntry(ItemType kind, int amount)
    {
        var position = s_currencyPositions[kind];
        var currencies = GameDefinitionAsset.Ins!.currencies;
        if (position >= currencies.Count)
        {
            throw new InvalidOperationException($"No currency at position {position} for a {kind} reward.");
        }
        var currency = currencies[position];
        return new RewardEntry(new CurrencyReward { id = currency.id, icon = currency.icon, amount = Amount(amount) });
    }

    private static RewardEntry EmojiEntry(int serviceId)
    {
        var emoji = GameConfig.Ins!.FindEmojiConfig(serviceId)
            ?? throw new KeyNotFoundException($"No emoji has the service id {serviceId}.");
        return new RewardEntry(new StatReward { icon = emoji.emojiIcon, displayName = emoji.DisplayName, amount = Amount(1) });
    }

    private static RewardEntry StatEntry(StatDefinition? stat, int amount) => new(new StatReward
    {
        id = stat?.id ?? -1,
        icon = stat?.displayIcon,
        displayName = stat?.displayName ?? BaseData.kDefaultText,
        amount = Amount(amount),
    });

    private static RewardEntry HeroSkinEntry(int skinId)
    {
        var mapping = FindSkinMapping(skinId) ?? throw new KeyNotFoundException($"No hero has the skin {skinId}.");
        var skin = HeroDetail.FindById(mapping.heroId).Config?.GetSkinConfig(skinId)
            ?? throw new KeyNotFoundException($"The skin {skinId} of hero {mapping.heroId} has no configuration.");
        return new RewardEntry(new StatReward { icon = skin.icon, displayName = skin.nameSkin, amount = Amount(1) });
    }

    private static RewardEntry MapSkinEntry(int mapSkinId)
    {
        var config = GameService.MapSkinConfigs.Find(skin => skin.mapSkinID == mapSkinId)
            ?? throw new KeyNotFoundException($"The map skin {mapSkinId} has no shop configuration.");
        return new RewardEntry(new ItemReward { id = MapSkinDetail.Find(config.mapSkinID).DefinitionId, amount = Amount(0) });
    }

    private static RemoteHeroData HeroRecord(string json) =>
        RestAPI.Deserialize<RemoteHeroData>(json) ?? throw new FormatException("A hero reward holds no hero record.");

    private static StatDefinition? UserStat(int statId) => UserPropertyAsset.Ins?.FindStat(statId);

    private static RandomStuffData RandomStuff(int index) => GameConfig.Ins!.randomStuffDatas[index];

    private static global::kolra.data.Range Amount(float amount) => new(amount, amount);

    private static int Number(string value) => int.Parse(value, NumberStyles.Integer, CultureInfo.InvariantCulture);
}
