/*
 * Grants rewards through the backend's RewardGranter and reads the outcome back from the place
 * each kind is kept: ledger balances, the card collection, the emoji and skin documents, the
 * account level, or the world boss answer the game receives. The constructor logs in first and
 * then wraps the logged-in account in a HeroAccount, which supplies the user id and the service to
 * the tests. The last test covers the text form in which rewards are sent to the game.
 */
using Backend.Contract.Records;
using game_service;
using game_service.records;
using kolra.web;
using LocalServices.Backend;
using LocalServices.Backend.Catalogue;
using LocalServices.Backend.State;

namespace Game.Tests.Services;

/// <summary>The backend's one reward granter, granting every reward kind to a player of the stand-in.</summary>
[ServicesHost]
public sealed class RewardGranterTests : IDisposable
{
    private readonly LocalBackend _backend = new();
    private readonly HeroAccount _player;

    public RewardGranterTests()
    {
        _backend.Login();
        _player = new HeroAccount(_backend);
    }

    private BackendService Service => _player.Service;

    private RewardGranter Rewards => Service.Rewards;

    public void Dispose()
    {
        _player.Dispose();
        _backend.Dispose();
    }

    [Fact]
    public void Balances_cards_emoji_skins_and_experience_are_granted_and_an_owned_emoji_or_skin_stays_single()
    {
        var gold = _player.Balance(BackendLedger.Igc);
        var cards = _player.Collection.Cards.Count;
        // One reward of each kind except tickets, which have a test of their own; the member that
        // is filled (Quantity, Id, HeroId or Gen) depends on the kind.
        CatalogueReward[] rewards =
        [
            new(BackendLedger.Igc, 250), new(BackendLedger.Soulstone, 30), new(BackendLedger.Hero, HeroId: 24, Gen: 2),
            new(RewardGranter.Emoji, Id: 13), new(RewardGranter.HeroSkin, HeroId: 3, Id: 7), new(RewardGranter.MapSkin, Id: 2),
            new(RewardGranter.Experience, 50),
        ];

        var made = Rewards.Grant(_player.UserId, rewards);
        // Only the emoji and the skins are granted twice. Repeating the rest would double the
        // balances and add a second card.
        Rewards.Grant(_player.UserId, rewards.Where(reward => reward.ItemId is RewardGranter.Emoji or RewardGranter.HeroSkin or RewardGranter.MapSkin));

        Assert.Equal((gold + 250, 30), (_player.Balance(BackendLedger.Igc), _player.Balance(BackendLedger.Soulstone)));
        // Grant returns the hero cards it made, so seven rewards yield a single element.
        var card = Assert.Single(made);
        Assert.Equal((24, 2, cards + 1), (card.HeroId, card.Gen, _player.Collection.Cards.Count));
        // The new emoji follows the starter set and appears once despite the second grant.
        Assert.Equal([.. EmojiCatalogue.Shipped().Starter.Owned, 13], Service.Documents.Player<EmojiState>(_player.UserId).Owned);
        var skin = Assert.Single(Service.Documents.Player<HeroSkinState>(_player.UserId).Owned);
        Assert.Equal((7, 3, false), (skin.HeroSkinId, skin.HeroId, skin.Equipped));
        Assert.Equal([2], Service.Documents.Player<MapSkinState>(_player.UserId).Owned);
        // Only 5 experience remains of the 50 granted; the rest was used up in reaching level 3.
        Assert.Equal((3, 5), (_player.Account.Level, _player.Account.Experience));
        Assert.All(rewards.Where(reward => reward.ItemId != BackendLedger.Igc && reward.ItemId != BackendLedger.Soulstone
            && reward.ItemId != RewardGranter.Experience), reward => Assert.True(Rewards.Owns(_player.UserId, reward), $"owns {reward}"));
        // A balance is never something owned, even though the player holds more than 1 gold;
        // ownership applies to cards, emoji and skins.
        Assert.False(Rewards.Owns(_player.UserId, new CatalogueReward(BackendLedger.Igc, 1)));
    }

    [Fact]
    public void World_boss_tickets_are_added_to_the_players_world_boss_tickets()
    {
        // The count is read through the game's own call, before and after, so the test does not
        // depend on how many tickets a player starts with.
        var before = _backend.Run(() => GameService.GetWorldBoss(true)).data!.ticketWorldBoss;

        Rewards.Grant(_player.UserId, [new CatalogueReward(RewardGranter.WorldBossTicket, 2)]);

        Assert.Equal(before + 2, _backend.Run(() => GameService.GetWorldBoss(true)).data!.ticketWorldBoss);
    }

    [Fact]
    public void Rewards_are_written_as_the_games_reward_records()
    {
        var hero = Rewards.Data(new CatalogueReward(BackendLedger.Hero, HeroId: 12, Gen: 1));

        // A balance is written as its bare quantity and an emoji as its bare id, while a hero
        // needs two values and becomes a JSON object that the game's RemoteHeroData can read.
        Assert.Equal(("40", "9"), (Rewards.Data(new CatalogueReward(BackendLedger.Cgc, 40)), Rewards.Data(new CatalogueReward(RewardGranter.Emoji, Id: 9))));
        var parsed = RestAPI.Deserialize<RemoteHeroData>(hero)!;
        Assert.Equal((12, 1), (parsed.heroId, parsed.gen));
    }
}
