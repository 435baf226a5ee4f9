/*
 * Covers how a reward kind and its text value become an entry for display, what granting does
 * besides queuing that entry, and how prices are checked against balances. BuildRewardEntry and
 * RewardFromCode only produce entries, while GrantReward builds one, adds it to PendingRewards and
 * starts the side effects of its kind. The bare host supplies the shipped definitions and the
 * fixture adds hero 42, skin 501 and map skin item 77. Nothing here contacts a backend.
 */
using Backend.Contract.Records;
using Engine;
using game.battle.broker;
using game.core;
using game.shop.currencies;
using game_service;
using kolra;
using kolra.data.definitions;
using kolra.meta.quests;
using kolra.meta.rewards;
using kolra.userdata;
using kolra.userdata.stats;

namespace Game.Tests.GameCore;

/// <summary>Building, granting and pricing backend rewards (the follow-ups that call the backend are tested apart).</summary>
public sealed class ServerRewardTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly RewardFixture _data = new();

    public void Dispose()
    {
        _data.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// Currencies are found by their position in the definition asset, not by name, so reordering
    /// that list would make rewards show the wrong currency.
    /// </summary>
    [Theory]
    [InlineData(ItemType.ECGC, 0)]
    [InlineData(ItemType.Energy, 2)]
    [InlineData(ItemType.Stamina, 4)]
    [InlineData(ItemType.VainCystal, 7)]
    [InlineData(ItemType.Soulstone, 11)]
    [InlineData(ItemType.ExpHero, 15)]
    [InlineData(ItemType.TokenEvent, 16)]
    [InlineData(ItemType.WorlBoss, 18)]
    public void A_currency_reward_shows_the_currency_at_its_fixed_position(ItemType kind, int position)
    {
        var currency = GameDefinitionAsset.Ins!.currencies[position];

        var entry = GameGlobals.BuildRewardEntry(kind, "5");

        var reward = Assert.IsType<CurrencyReward>(entry.Reward);
        // The amount is a range whose ends are both 5, since a granted reward is a fixed quantity.
        Assert.Equal((RewardKind.Currency, currency.id, currency.icon, 5f, 5f), (entry.kind, reward.id, reward.icon, reward.amount.min, reward.amount.max));
    }

    /// <summary>
    /// Soulstones serve as the plain case: the entry is queued, no game action is raised and the
    /// event quests are not marked stale.
    /// </summary>
    [Fact]
    public void Granting_soulstones_queues_their_entry_and_starts_nothing_else()
    {
        var actions = new List<ActionData>();
        CoreHandler.OnGameActionEvent += actions.Add;

        GameGlobals.GrantReward(ItemType.Soulstone, "5");

        var reward = Assert.IsType<CurrencyReward>(Assert.Single(GameGlobals.PendingRewards).Reward);
        Assert.Equal((GameDefinitionAsset.Ins!.currencies[11].id, 5f), (reward.id, reward.amount.min));
        Assert.Empty(actions);
        Assert.False(GameGlobals.EventQuestsStale);
    }

    [Fact]
    public void Granting_event_tokens_marks_the_event_quests_and_gold_reports_the_gold_gained()
    {
        var actions = new List<ActionData>();
        CoreHandler.OnGameActionEvent += actions.Add;

        GameGlobals.GrantReward(ItemType.TokenEvent, "3");
        GameGlobals.GrantReward(ItemType.IGC, "40");

        Assert.True(GameGlobals.EventQuestsStale);
        // Entries keep the order of granting, so the event token's position 16 comes before gold's
        // 3.
        Assert.Equal([16, 3], GameGlobals.PendingRewards.Select(entry =>
            GameDefinitionAsset.Ins!.currencies.FindIndex(currency => currency.id == ((CurrencyReward)entry.Reward!).id)));
        // One action in total means gold raised it and the token grant raised none. It names the
        // kind of gain and does not carry the 40.
        Assert.Equal([new ActionData(GameActionIds.kEarnIgc, -1, -1, -1)], actions);
    }

    /// <summary>
    /// These numbers are cast to kinds that are not defined. The grant does not throw; it still
    /// queues one entry, of kind None and without a reward.
    /// </summary>
    [Theory]
    [InlineData(23)]
    [InlineData(-1)]
    [InlineData(28)]
    public void An_undefined_kind_queues_an_empty_entry_and_starts_nothing(int kind)
    {
        GameGlobals.GrantReward((ItemType)kind, "1");

        var entry = Assert.Single(GameGlobals.PendingRewards);
        Assert.Equal((RewardKind.None, null), (entry.kind, entry.Reward));
    }

    /// <summary>
    /// Starting at level 1 with 0 experience, 50 points reach level 3 with 5 left over, so the two
    /// levels used up 45 between them. The event is raised once with the whole 50, not once per
    /// level.
    /// </summary>
    [Fact]
    public void Granting_experience_levels_the_account_up()
    {
        GameService.UserLevelData = new UserLevelData { level = 1, experience = 0 };
        var raised = new List<int>();
        void LevelUp(int experience) => raised.Add(experience);
        GameBroker.onUserLevelUp += LevelUp;
        try
        {
            GameGlobals.GrantReward(ItemType.EXP, "50");
        }
        finally
        {
            GameBroker.onUserLevelUp -= LevelUp;
        }

        Assert.Equal((3, 5), (GameService.UserLevelData.level, GameService.UserLevelData.experience));
        Assert.Equal((3, true), (UserStatIds.Level, GameGlobals.LeveledUp));
        Assert.Equal([50], raised);
        var entry = Assert.Single(GameGlobals.PendingRewards);
        Assert.Equal((RewardKind.Stat, 50f), (entry.kind, ((StatReward)entry.Reward!).amount.max));
    }

    /// <summary>
    /// The value's form depends on the kind: a hero comes as JSON, an emoji or a skin as a plain
    /// id. The hero reward has id -1 and takes its picture from the definition of hero 42, so the
    /// id must not be used to look the hero up.
    /// </summary>
    [Fact]
    public void Hero_emoji_and_skin_entries_show_the_hero_the_emoji_and_the_skin()
    {
        var hero = GameGlobals.BuildRewardEntry(ItemType.Hero, $$"""{"_id":"h1","heroId":{{RewardFixture.HeroId}}}""");
        var emoji = GameGlobals.BuildRewardEntry(ItemType.Emoji, "8");
        var skin = GameGlobals.BuildRewardEntry(ItemType.HeroSkin, RewardFixture.SkinId.ToString());

        var heroReward = Assert.IsType<ItemReward>(hero.Reward);
        Assert.Equal((RewardKind.Item, -1, new Texture("textures/heroes/knight.png"), 1f), (hero.kind, heroReward.id, heroReward.icon, heroReward.amount.min));
        var emojiConfig = GameConfig.Ins!.FindEmojiConfig(8)!;
        Assert.Equal((RewardKind.Stat, emojiConfig.DisplayName, 1f), (emoji.kind, ((StatReward)emoji.Reward!).displayName, ((StatReward)emoji.Reward!).amount.max));
        Assert.Equal((RewardKind.Stat, "Gold Knight"), (skin.kind, ((StatReward)skin.Reward!).displayName));
    }

    /// <summary>
    /// The value 3 is a map skin id, not an item id. The entry is found through the item whose map
    /// skin stat equals 3, which is item 77 in the fixture, and its amount is 0.
    /// </summary>
    [Fact]
    public void A_map_skin_entry_is_the_skin_item_with_no_amount()
    {
        GameService.MapSkinConfigs = [new ShopMapSkinConfig { mapSkinID = 2 }, new ShopMapSkinConfig { mapSkinID = 3 }];

        var entry = GameGlobals.BuildRewardEntry(ItemType.MapSkin, "3");

        var reward = Assert.IsType<ItemReward>(entry.Reward);
        Assert.Equal((RewardKind.Item, RewardFixture.MapSkinItemId, 0f), (entry.kind, reward.id, reward.amount.max));
    }

    [Fact]
    public void Progress_and_doubler_entries_use_the_random_stuff_display()
    {
        var progress = (StatReward)GameGlobals.BuildRewardEntry(ItemType.ProgressUser, "4").Reward!;
        var doubler = (StatReward)GameGlobals.BuildRewardEntry(ItemType.ExpHeroX2, "2").Reward!;

        // The progress entry shows 1 although the value was "4", whereas the doubler entry carries
        // its value of 2.
        Assert.Equal((GameGlobals.kProgressUserName, 1f), (progress.displayName, progress.amount.max));
        Assert.Equal((GameConfig.Ins!.randomStuffDatas[1].name, 2f), (doubler.displayName, doubler.amount.max));
    }

    /// <summary>
    /// Each value fails in its own way: text or emptiness where a number is expected, ids that
    /// match no emoji, skin or map skin, and a hero value that is not JSON.
    /// </summary>
    public static TheoryData<ItemType, string> UnbuildableRewards => new()
    {
        { ItemType.Soulstone, "five" },
        { ItemType.IGC, "" },
        { ItemType.Emoji, "9999" },
        { ItemType.HeroSkin, "777" },
        { ItemType.MapSkin, "7" },
        { ItemType.Hero, "not json" },
    };

    /// <summary>
    /// An exception of any type will do. What matters is that the entry is built before it is
    /// queued, so a failure leaves no half-made reward behind.
    /// </summary>
    [Theory]
    [MemberData(nameof(UnbuildableRewards))]
    public void A_reward_whose_entry_cannot_be_built_fails_and_queues_nothing(ItemType kind, string value)
    {
        var failure = Record.Exception(() => GameGlobals.GrantReward(kind, value));

        Assert.NotNull(failure);
        Assert.Empty(GameGlobals.PendingRewards);
    }

    /// <summary>
    /// Even a price of 0 is refused for these kinds, and the message key keeps its earlier value,
    /// so callers cannot rely on the key to explain this refusal.
    /// </summary>
    [Theory]
    [InlineData(PriceCurrency.IAP)]
    [InlineData(PriceCurrency.COUNT)]
    [InlineData((PriceCurrency)99)]
    public void A_store_or_count_price_has_no_currency_entry_and_is_never_affordable(PriceCurrency currency)
    {
        GameGlobals.NotEnoughCurrencyKey = "earlier";

        Assert.Equal(RewardKind.None, GameGlobals.RewardFromCode(currency, 1).kind);
        Assert.False(GameGlobals.HasEnoughCurrency(currency, 0));
        Assert.Equal("earlier", GameGlobals.NotEnoughCurrencyKey);
    }

    [Theory]
    [InlineData(PriceCurrency.IGC, 3, GameGlobals.kNotEnoughIgcKey)]
    [InlineData(PriceCurrency.eCGC, 0, GameGlobals.kNotEnoughCgcKey)]
    [InlineData(PriceCurrency.eZEK, 1, GameGlobals.kNotEnoughZekKey)]
    [InlineData(PriceCurrency.SoulStone, 11, GameGlobals.kNotEnoughSoulStoneKey)]
    [InlineData(PriceCurrency.EventToken, 16, GameGlobals.kNotEnoughEventTokenKey)]
    public void A_price_maps_to_its_currency_entry_and_is_checked_against_its_balance(PriceCurrency currency, int position, string key)
    {
        // Every balance is 10, so a price of 10 checks that an exact match is enough and 11 is the
        // first that is refused.
        IGC.SetValue(10);
        CGC.SetValue(10);
        ZEK.SetValue(10);
        SoulStone.SetValue(10);
        EventToken.SetValue(10);

        var entry = GameGlobals.RewardFromCode(currency, 1);

        Assert.Equal((GameDefinitionAsset.Ins!.currencies[position].id, 1f), (((CurrencyReward)entry.Reward!).id, ((CurrencyReward)entry.Reward!).amount.max));
        Assert.True(GameGlobals.HasEnoughCurrency(currency, 10));
        // The key is already set after a check that succeeded, so it names the currency last
        // checked and does not by itself signal a shortage.
        Assert.Equal(key, GameGlobals.NotEnoughCurrencyKey);
        Assert.False(GameGlobals.HasEnoughCurrency(currency, 11));
    }

    [Fact]
    public void Preloading_skips_rewards_that_are_not_skins_or_belong_to_no_hero()
    {
        // The first reward's text would not parse as a skin id, so it must be filtered out by kind
        // before parsing. The second is a skin that no hero owns, and the third leads to hero 42.
        var rewards = new[]
        {
            new ServerReward { itemId = (int)ItemType.IGC, data = "not a skin" },
            new ServerReward { itemId = (int)ItemType.HeroSkin, data = "777" },
            new ServerReward { itemId = (int)ItemType.HeroSkin, data = RewardFixture.SkinId.ToString() },
        };

        GameGlobals.PreloadHeroSkinRewards(rewards);
        GameGlobals.PreloadEventShopSkinHeroes(rewards.Select(reward => new EventShopData { itemId = reward.itemId, data = reward.data }));

        Assert.NotNull(RewardFixture.Hero.Config);
    }
}
