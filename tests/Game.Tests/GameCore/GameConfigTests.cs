/*
 * Checks the lookups of GameConfig against the shipped asset and against small JSON tables, and
 * the wave rewards of CoopModeConfig, which needs no asset. xUnit builds a new instance for each
 * test, so each one runs inside its own HeadlessHost, disposed at the end. Tests with their own
 * table go through LoadFrom, which overrides the asset first and only then reads GameConfig.Ins.
 * The lookups mostly answer null for an unknown key, but some fall back to another entry and one
 * throws, and the tests pin those differences.
 */
using Engine;
using game.core;
using game.social;
using kolra;
using kolra.userdata.heroes;

namespace Game.Tests.GameCore;

public sealed class GameConfigTests : IDisposable
{
    private readonly HeadlessHost _host = new();


    public void Dispose() => _host.Dispose();

    private static GameConfig LoadFrom(string json)
    {
        // The override has to be in place before Ins is read, because Ins is what yields the
        // config built from this path.
        Resources.Override(GameConfig.AssetPath, json);
        return GameConfig.Ins!;
    }

    [Fact]
    public void The_shipped_asset_loads_with_consistent_tables_and_its_match_economy()
    {
        var config = GameConfig.Ins!;
        // The economy is a separate asset behind an asset reference and loads asynchronously, so
        // the host waits for it.
        var economy = _host.Wait(() => config.gamePlayConfig!.assetReference.LoadAssetAsync<GamePlayConfig>())!;

        Assert.Equal(5, config.deskSize);
        Assert.Equal(120, config.roundDuration);
        Assert.Equal(config.stars.Count, config.MaxStar);
        Assert.Equal(Enumerable.Range(1, config.MaxStar), config.stars.Select(star => star.star));
        // Enum.GetValues returns values in ascending order, so Skip(1) drops the lowest one. The
        // table must hold each remaining class once, in enum order; a new enum value without a
        // table row fails here. Target types and emojis below skip nothing.
        Assert.Equal(Enum.GetValues<HeroClass>().Skip(1), config.classes.Select(entry => entry.Class));
        Assert.Equal(Enum.GetValues<HeroOrigin>().Skip(1), config.origins.Select(entry => entry.Origin));
        Assert.Equal(Enum.GetValues<HeroTargetType>(), config.targetTypeConfig.Select(entry => entry.type));
        Assert.Equal(Enum.GetValues<EmojiType>(), config.emojisConfig.Select(entry => entry.emojiType));
        Assert.True(config.randomStuffDatas.Count >= 2);
        // Each pair is a tier (First) and the one before it (Second). A tier must start one point
        // above the end of the previous one, so the ranges have no gap or overlap, and the next
        // check starts them at 0.
        Assert.All(config.uiRankPoint.Skip(1).Zip(config.uiRankPoint), pair => Assert.Equal(pair.Second.rankMax + 1, pair.First.rankMin));
        Assert.Equal(0, config.uiRankPoint[0].rankMin);
        Assert.NotNull(config.FindBoss(1));
        Assert.Equal(new Color(255, 190, 40), config.FindRateConfigByRate("SSR")!.colorIcon);
        Assert.Equal(65, economy.initGold);
        Assert.Equal([6, 8, 10, 12], Enumerable.Range(0, 4).Select(economy.BuyCost));
        // BuyCost must rise strictly from 0 to 20; the first four costs are 6, 8, 10 and 12.
        Assert.All(Enumerable.Range(1, 20), k => Assert.True(economy.BuyCost(k) > economy.BuyCost(k - 1)));
    }

    [Fact]
    public void Level_costs_come_from_the_first_exact_entry_else_the_last_and_are_copied_once()
    {
        var config = LoadFrom("""
            { "heroLevels": [ { "level": 2, "cost": 30 }, { "level": 3, "cost": 60 }, { "level": 3, "cost": 99 }, { "level": 4, "cost": 100 } ] }
            """);

        // Level 3 is listed twice, with 60 and 99, and the earlier entry wins.
        Assert.Equal(60, config.FindLevelUpCost(3));
        Assert.False(config.firstGetLevel);
        // The first lookup has already copied the costs and cleared firstGetLevel, so this change
        // to the list is not seen and level 2 still costs 30.
        config.heroLevels[0].cost = 1;
        Assert.Equal(30, config.FindLevelUpCost(2));
        // Level 9 has no entry, so the last one, level 4 with 100, answers.
        Assert.Equal(100, config.FindLevelUpCost(9));
    }

    [Fact]
    public void Rarity_flag_and_rank_lookups_follow_list_order_and_inclusive_ranges()
    {
        var config = LoadFrom("""
            {
              "ratiesConfig": [ { "rate": "SSR" }, { "rate": "SR" }, { "rate": "R" } ],
              "uiCountryFlag": [ { "iso": "VN" }, { "iso": "US" } ],
              "uiRankPoint": [ { "index": 0, "rankMin": 0, "rankMax": 100, "point": 1 }, { "index": 1, "rankMin": 50, "rankMax": 200, "point": 2 } ]
            }
            """);

        // The text matches part of a rate and the list is walked in order: "R" occurs in "SSR",
        // which comes first, so the exact "R" entry is not reached. Reordering the table changes
        // the answer. "U" finds US in the same partial way.
        Assert.Equal("SSR", config.FindRateConfigByRate("R")!.rate);
        Assert.Equal("SSR", config.FindRateConfigByRate("SR")!.rate);
        Assert.Null(config.FindRateConfigByRate("B"));
        Assert.Equal(CountryCode.US, config.FindFlagByCode("U")!.iso);
        Assert.Null(config.FindFlagByCode("ZZ"));
        // The two tiers overlap from 50 to 100 and both bounds are inclusive, so 60 and 100 fit
        // both and the first tier answers. 200 is the last rating covered and 201 gives null.
        Assert.Equal(1, config.FindRankConfigByRP(100)!.point);
        Assert.Equal(1, config.FindRankConfigByRP(60)!.point);
        Assert.Equal(2, config.FindRankConfigByRP(200)!.point);
        Assert.Null(config.FindRankConfigByRP(201));
        Assert.Null(config.FindRankConfigByIndex(-1));
        Assert.Null(config.FindRankConfigByIndex(2));
        Assert.Equal(2, config.FindRankConfigByIndex(1)!.point);
    }

    [Fact]
    public void Class_and_origin_NONE_answer_with_the_first_entry_whatever_it_holds()
    {
        var config = LoadFrom("""
            { "classes": [ { "Class": "Wizard" }, { "Class": "Slayer" } ], "origins": [ { "Origin": "Ninja" } ] }
            """);

        // No entry is keyed NONE here; the first entry stands in for it, while a real class
        // missing from the table, such as Hunter, gives null.
        Assert.Equal(HeroClass.Wizard, config.GetClass(HeroClass.NONE)!.Class);
        Assert.Equal(HeroClass.Slayer, config.GetClass(HeroClass.Slayer)!.Class);
        Assert.Null(config.GetClass(HeroClass.Hunter));
        Assert.Equal(HeroOrigin.Ninja, config.GetOrigin(HeroOrigin.NONE)!.Origin);
    }

    [Fact]
    public void Emoji_and_boss_lookups_match_their_keys()
    {
        var config = LoadFrom("""
            {
              "emojisConfig": [
                { "emojiType": "Hi_Leah", "rarity": "R", "characterName": "Leah", "serviceID": 18 },
                { "emojiType": "Cry_Vaziz", "rarity": "B", "characterName": "Vaziz", "serviceID": 3 },
                { "emojiType": "WTH_Leah", "rarity": "SSR", "characterName": "Leah", "serviceID": 20 }
              ],
              "bossConfigs": [ { "id": 7, "name": "Golem", "asset": { "key": "boss_golem" } } ]
            }
            """);

        Assert.Equal(EmojiType.Cry_Vaziz, config.FindEmojiConfig(3)!.emojiType);
        Assert.Equal(20, config.FindEmojiConfig(EmojiType.WTH_Leah)!.serviceID);
        Assert.Equal([18, 20], config.FindAllEmojiConfig(EmojiCharacter.Leah).Select(e => e.serviceID));
        // Each call builds a new collection, so a caller that changes its result leaves later
        // results alone.
        Assert.NotSame(config.FindAllEmojiConfig(EmojiCharacter.Leah), config.FindAllEmojiConfig(EmojiCharacter.Leah));
        Assert.Null(config.FindEmojiTemplate(EmojiType.Hi_Leah, RarityLevel.SSR));
        Assert.Equal("boss_golem", config.FindBossAsset(7).key);
        Assert.Null(config.FindBoss(8));
        // An unknown boss id gives null from FindBoss but throws from FindBossAsset, so callers of
        // the latter need an id that exists.
        Assert.Throws<KeyNotFoundException>(() => config.FindBossAsset(8));
    }

    /// <summary>
    /// Profile 1 has two hosts and the first is taken; profile 2 has none, so gameServiceURL
    /// answers.
    /// </summary>
    [Theory]
    [InlineData(1, "http://first/")]
    [InlineData(2, "http://fallback/")]
    public void The_backend_address_is_the_first_host_of_the_selected_profile_else_the_default(int profileId, string expected)
    {
        Resources.Override(GlobalConfig.AssetPath, $$"""{ "selectedProfileId": {{profileId}} }""");
        var config = LoadFrom("""
            {
              "gameServiceURL": "http://fallback/",
              "hostConfigs": [ { "profileId": 1, "hostURL": "http://first/" }, { "profileId": 1, "hostURL": "http://second/" } ]
            }
            """);

        Assert.Equal(expected, config.GameServiceURL);
    }

    [Fact]
    public void Coop_cgc_is_the_nearest_step_at_or_below_the_wave()
    {
        var coop = new CoopModeConfig
        {
            rewards = [new() { wave = 1, cgc = 10 }, new() { wave = 5, cgc = 20 }, new() { wave = 10, cgc = 40 }],
        };

        // Steps start at waves 1, 5 and 10, so waves 1 to 4 give 10, waves 5 to 9 give 20, and 10
        // onwards keeps 40, even past the last step.
        Assert.Equal(
            [10f, 10f, 10f, 10f, 20f, 20f, 20f, 20f, 20f, 40f, 40f],
            Enumerable.Range(1, 11).Select(coop.GetCGCByWave));
        Assert.Equal(10, coop.lastReward!.wave);
    }
}
