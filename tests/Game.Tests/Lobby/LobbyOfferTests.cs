/*
 * Plays strings of match results through the end view's counters and the lobby's offer check, then
 * reads how far the saved offer cycles have moved. Losses and wins have separate counters and
 * separate cycles, and an NFT owner gets no win offer. The last tests check the table that turns a
 * cycle position into a popup and a rarity.
 */
using Engine;
using game.core;
using game.heroes.cards;
using game.lobby.endgame;
using game.lobby.view;
using game.playerdata;
using kolra.userdata.heroes;

namespace Game.Tests.Lobby;

/// <summary>The hero offers after matches with the player's data kept locally: the counters and the saved cycle positions.</summary>
public sealed class LobbyOfferTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private static void Play(string results)
    {
        foreach (var result in results)
        {
            // Each match is counted and then checked at once, as an offer resets the counters that
            // the next result builds on.
            EndGameView.CountForOffers(result == 'W');
            LobbyView.CheckOffer();
        }
    }

    /// <summary>
    /// LLL reaches the streak of three. LWLWLWLWL never has two losses in a row, but its ninth
    /// match is the fifth loss; one match fewer leaves four and no offer.
    /// </summary>
    [Theory]
    [InlineData("LLL", 1)]
    [InlineData("LL", 0)]
    [InlineData("LWLWLWLWL", 1)]
    [InlineData("LWLWLWLW", 0)]
    public void Three_losses_in_a_row_or_five_since_the_last_offer_move_the_loss_cycle_on(string results, int offerCount)
    {
        Play(results);

        Assert.Equal(offerCount, UserSaveData.Ins.OfferCount);
        Assert.Equal(0, UserSaveData.Ins.OfferWinCount);
    }

    [Fact]
    public void A_loss_offer_resets_both_loss_counters_and_the_cycle_returns_to_0_after_its_tenth_position()
    {
        // Starting at 8, three loss offers store 9, then 0 in place of 10, then 1.
        UserSaveData.Ins.OfferCount = 8;
        var counts = new List<int>();
        for (var i = 0; i < 3; i++)
        {
            Play("LLL");
            counts.Add(UserSaveData.Ins.OfferCount);
        }

        Assert.Equal([9, 0, 1], counts);
        Assert.Equal((0, 0), (GameGlobals.LossesSinceOffer, GameGlobals.LossStreak));
    }

    [Fact]
    public void An_nft_owner_winning_three_in_a_row_has_the_win_counters_reset_without_an_offer()
    {
        // Loads the save data before the flags are cleared; exactly one hero is then made an NFT,
        // so ownership is the only reason for the missing offer.
        _ = UserSaveData.Ins;
        foreach (var hero in Hero.GetAllHeroes())
        {
            hero.isNFT = false;
        }
        Hero.Create(HeroDetail.FindByServerId(1)!.id).isNFT = true;
        Play("WWW");

        Assert.Equal(0, UserSaveData.Ins.OfferWinCount);
        Assert.Equal((0, 0), (GameGlobals.WinsSinceOffer, GameGlobals.WinStreak));
    }

    [Fact]
    public void Wins_move_the_win_cycle_for_a_player_without_nft_heroes()
    {
        // The first save data of a player deals the starter heroes, some of them NFTs.
        _ = UserSaveData.Ins;
        foreach (var hero in Hero.GetAllHeroes())
        {
            hero.isNFT = false;
        }
        // Six wins are two streaks of three, because the first offer resets the streak.
        Play("WWWWWW");

        Assert.Equal(2, UserSaveData.Ins.OfferWinCount);
    }

    /// <summary>
    /// The popup index follows no simple count (positions 8, 9 and 10 give 1, 0 and 2), while the
    /// rarity only rises along the cycle.
    /// </summary>
    [Theory]
    [InlineData(1, 0, RarityLevel.C)]
    [InlineData(3, 1, RarityLevel.C)]
    [InlineData(5, 2, RarityLevel.R)]
    [InlineData(8, 1, RarityLevel.SR)]
    [InlineData(9, 0, RarityLevel.SSR)]
    [InlineData(10, 2, RarityLevel.SSR)]
    public void The_cycle_position_names_the_popup_and_the_rarity(int count, int index, RarityLevel rarity) =>
        Assert.Equal((index, rarity), LobbyView.OfferAt(count));

    /// <summary>
    /// Valid positions run from 1 to 10, so these are the nearest values outside on either side.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(11)]
    public void A_position_off_the_cycle_offers_nothing(int count) => Assert.Null(LobbyView.OfferAt(count));
}
