/*
 * Fires game actions and lobby entries against the shipped triggers and checks which offers reach
 * a listener. The constructor empties the shared trigger controller and initialises it again, so
 * counts start fresh, then adds a listener component that writes into `_offers`. The tests set the
 * gold, perform the counted actions and enter the lobby, since that entry is where a ready offer
 * is made.
 */
using Engine;
using game.shop.currencies;
using kolra;
using kolra.data;
using kolra.data.definitions;
using kolra.iap;
using kolra.userdata;

namespace Game.Tests.Purchases;

/// <summary>The offer triggers of the shipped catalogue: what they count, where they offer and what.</summary>
public sealed class ShippedOfferTriggerTests : IDisposable
{
    private const int StarterOffer = 401;
    private const int WeekendOffer = 402;

    private readonly HeadlessHost _host = new();
    private readonly List<int> _offers = [];
    private readonly LocationId _lobby = new(GameDefinitionAsset.Ins!.locations.Find(static entry => entry.name == "Lobby")!.id);

    public ShippedOfferTriggerTests()
    {
        var controller = IAPTriggerController.Ins;
        controller.triggerDatas.Clear();
        controller.actionTriggerDatas.Clear();
        controller.activableTriggers.Clear();
        controller.Init();
        new SceneObject("Listener").AddComponent<RecordingOfferListener>().offers = _offers;
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_third_match_end_offers_the_starter_offer_at_the_next_lobby_entry_once_a_run()
    {
        IGC.SetValue(5000);
        for (var match = 1; match <= 2; match++)
        {
            CoreHandler.DoAction(GameActionIds.EndGameAction(3), 1);
        }
        CoreHandler.EnterLocation(_lobby);
        var afterTwo = _offers.Count;

        // Match 3 brings the offer; matches 4 to 9 must add none, even though 6 and 9 are
        // multiples of three.
        for (var match = 3; match <= 9; match++)
        {
            CoreHandler.DoAction(GameActionIds.EndGameAction(3), 1);
            CoreHandler.EnterLocation(_lobby);
        }

        Assert.Equal(0, afterTwo);
        Assert.Equal([StarterOffer], _offers);
    }

    /// <summary>The weekend offer waits, ready, for a lobby entry while the player holds less than 2,000 gold.</summary>
    [Theory]
    [InlineData(1999, new[] { WeekendOffer })]
    [InlineData(2000, new int[0])]
    public void Two_hero_buys_offer_the_weekend_offer_to_a_player_short_of_gold(int gold, int[] offered)
    {
        IGC.SetValue(gold);
        CoreHandler.DoAction(GameActionIds.BuyHero(), 1);
        CoreHandler.DoAction(GameActionIds.BuyHero(), 1);

        CoreHandler.EnterLocation(_lobby);
        // A copy is needed because the listener keeps adding to `_offers`. With 2,000 gold it is
        // empty here, and the offer comes after gold drops to 100; with 1,999 it is already made
        // and must not repeat.
        var first = _offers.ToList();
        IGC.SetValue(100);
        CoreHandler.EnterLocation(_lobby);

        Assert.Equal(offered, first);
        Assert.Equal([WeekendOffer], _offers);
    }
}
