/*
 * Deserializes stored JSON with hero ids above 1000 and checks that the backend's state and
 * catalogue types turn them into current ids while reading. The conversion belongs to the types
 * themselves, since plain `JsonSerializer` calls without options are enough to trigger it.
 */
using System.Text.Json;
using LocalServices.Backend.State;

namespace Game.Tests.Services;

/// <summary>The backend's player records written while the roster numbered its heroes from 1001 read back as the same heroes.</summary>
public sealed class FormerHeroServerIdRecordTests
{
    [Fact]
    public void Cards_and_recorded_decks_of_former_ids_read_back_with_the_current_ids_and_current_ids_stay()
    {
        var collection = JsonSerializer.Deserialize<HeroCollectionState>(
            """{"Cards":[{"Id":"a","HeroId":1019,"Gen":1},{"Id":"b","HeroId":1044},{"Id":"c","HeroId":7}],"Draws":3}""")!;
        // A recorded deck is a bare list of cards, so the conversion must work on the card itself
        // and not only inside the collection.
        var deck = JsonSerializer.Deserialize<List<HeroCard>>("""[{"Id":"a","HeroId":1001},{"Id":"b","HeroId":1022}]""")!;

        // A former id loses 1000, so 1019 becomes 19, while 7 is already current and stays.
        Assert.Equal([19, 44, 7], collection.Cards.Select(static card => card.HeroId));
        Assert.Equal((1, 3), (collection.Cards[0].Gen, collection.Draws));
        Assert.Equal([1, 22], deck.Select(static card => card.HeroId));
        // Writing and reading again must not shift the ids a second time.
        Assert.Equal([19, 44, 7], JsonSerializer.Deserialize<HeroCollectionState>(JsonSerializer.Serialize(collection))!.Cards.Select(static card => card.HeroId));
    }

    [Fact]
    public void Owned_skins_and_event_counts_of_former_ids_read_back_under_the_current_ids()
    {
        var skins = JsonSerializer.Deserialize<HeroSkinState>("""{"Owned":[{"Id":"s","HeroSkinId":31,"HeroId":1001,"Equipped":true}]}""")!;
        var events = JsonSerializer.Deserialize<EventState>(
            """{"EventCode":4,"HeroMatches":{"1001":2,"1":1,"1012":1},"ClaimedHeroQuests":["1001:1","12:2"],"ClaimedQuests":["1001:1"]}""")!;

        Assert.Equal(new OwnedHeroSkin("s", 31, 1, true), Assert.Single(skins.Owned));
        // "1001" and "1" name the same hero, so their counts are added: 2 + 1 = 3.
        Assert.Equal(new Dictionary<int, int> { [1] = 3, [12] = 1 }, events.HeroMatches);
        Assert.Equal(["1:1", "12:2"], events.ClaimedHeroQuests);
        // The same text "1001:1" stays as it is here, because only the hero quest claims begin
        // with a hero id.
        Assert.Equal(["1001:1"], events.ClaimedQuests);
    }

    [Fact]
    public void Written_catalogue_documents_of_former_ids_read_back_under_the_current_ids()
    {
        var rent = JsonSerializer.Deserialize<RentShopCatalogue>("""{"Heroes":[{"Id":"rent-1012","HeroId":1012,"Gen":2}]}""")!;
        var skins = JsonSerializer.Deserialize<HeroSkinCatalogue>(
            """{"Offers":[{"Id":"o","HeroSkinId":31,"HeroId":1001,"Price":800,"Currency":0}],"Configs":[{"Id":"c","HeroSkinId":31,"HeroId":1001,"Img":"i","Name":"n","Rarity":2}]}""")!;

        // Only the hero id is converted; the offer's own id keeps its text "rent-1012".
        Assert.Equal(new HeroOffer("rent-1012", 12, 2), Assert.Single(rent.Heroes));
        Assert.Equal((1, 1), (Assert.Single(skins.Offers).HeroId, Assert.Single(skins.Configs).HeroId));
    }
}
