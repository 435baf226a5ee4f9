/*
 * Checks GameMatchData, the in-memory record of a match: what its constructors start with, which
 * hero values its deck keeps, and how an action's two slots become one number. The tests fill a
 * record through SetHeroes and RecordAction and read its Deck and Actions back.
 */
using game.network;
using game.network.packages;
using game.playerdata;
using kolra.userdata.heroes;

namespace Game.Tests.Network;

/// <summary>The recorded match model: its two constructors, the deck kept as recorded cards and the packed slots of its actions.</summary>
public sealed class GameMatchDataTests
{
    [Fact]
    public void The_default_record_is_version_one_and_the_versioned_one_takes_its_version_both_empty()
    {
        var plain = new GameMatchData();
        var versioned = new GameMatchData(3);

        Assert.Equal((1, 0, 0, 0), (plain.Version, plain.Deck.Count, plain.Actions.Count, plain.ActionCount));
        Assert.Equal((3, 0, 0, 0), (versioned.Version, versioned.Deck.Count, versioned.Actions.Count, versioned.ActionCount));
        Assert.Equal((string.Empty, string.Empty, string.Empty, string.Empty), (versioned.UserID, versioned.PlayerName, versioned.ProfileId, versioned.recordId));
    }

    [Fact]
    public void The_deck_keeps_the_fourteen_recorded_values_of_each_card_in_order_and_drops_the_rest()
    {
        // Every recorded value differs from its default, so one that got lost would show. The
        // skin, NFT, original, novice level and tag values are set to prove that they are dropped.
        var first = new HeroInfo
        {
            detailId = 101, grade = 3, expert = 2, hyperExpert = 1, heroClass = HeroClass.Wizard, heroOrigin = HeroOrigin.Mystic,
            targetType = HeroTargetType.Weakest, rune1 = 21, rune2 = 22, rune3 = 23, item1 = 11, item2 = 12, item3 = 13,
            rarity = HeroRarity.SSR, skinId = 7, isNFT = true, original = true, nftNoviceLevel = 2, tag = 5,
        };
        var second = new HeroInfo { detailId = 102, grade = 1, rarity = HeroRarity.B };
        var record = new GameMatchData(1);
        // The deck is set once before the real call, so the check for exactly two cards also shows
        // that SetHeroes replaces the deck and does not add to it.
        record.SetHeroes([second]);

        record.SetHeroes([first, second]);

        var read = record.Deck.Select(card => card.ToHeroInfo()).ToList();
        // Heroes compare by value, so resetting the five dropped fields on a copy of the first
        // hero gives exactly what should come back. The second hero never set them and stays as it
        // is.
        Assert.Equal([first with { skinId = 0, isNFT = false, original = false, nftNoviceLevel = 0, tag = 0 }, second], read);
        Assert.Equal((101, 3, 2, 1, HeroClass.Wizard, HeroOrigin.Mystic, HeroTargetType.Weakest), (record.Deck[0].Id, record.Deck[0].Grade,
            record.Deck[0].Expert, record.Deck[0].HyperExpert, record.Deck[0].Class, record.Deck[0].Origin, record.Deck[0].TargetType));
        Assert.Equal((21, 22, 23, 11, 12, 13, HeroRarity.SSR), (record.Deck[0].Rune1, record.Deck[0].Rune2, record.Deck[0].Rune3,
            record.Deck[0].Equipment1, record.Deck[0].Equipment2, record.Deck[0].Equipment3, record.Deck[0].Rarity));
    }

    /// <summary>
    /// A second slot of -1 means there is none, and the first slot is stored unchanged, even when
    /// it is -1 itself. Otherwise the second slot goes 8 bits higher: 2 and 5 give 2 + 5 * 256 =
    /// 1282, and 0 and 4 give 1024.
    /// </summary>
    [Theory]
    [InlineData(3, -1, 3)]
    [InlineData(-1, -1, -1)]
    [InlineData(2, 5, 2 | (5 << 8))]
    [InlineData(0, 4, 4 << 8)]
    public void An_action_packs_its_second_slot_above_the_first_and_is_counted(int slot, int secondSlot, int stored)
    {
        var record = new GameMatchData(2);
        // An earlier action makes sure that the new one is appended at the end and that the count
        // goes up to 2.
        record.RecordAction(0.5f, IngameActionType.BUY_HERO, 101, 0);

        record.RecordAction(1.25f, IngameActionType.SWAP_HERO, 102, slot, secondSlot);

        var action = record.Actions[^1];
        Assert.Equal((1.25f, IngameActionType.SWAP_HERO, 102, stored), (action.Time, action.Type, action.Hero, action.Slot));
        Assert.Equal((2, 2), (record.ActionCount, record.Actions.Count));
    }
}
