/*
 * Exercises the map-skin page and its purchase popup against a local backend, from button press to
 * the state on both sides. Tests first write the player's skins into the backend, have the client
 * read them and redraw the page, and then act on single entries. Using and buying run as tasks
 * kept on the item or popup, and the host is run until these finish. Equipped skin and balances
 * live in static client state, which is compared with what the backend holds.
 */
using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game.core;
using game.heroes.mapskins;
using game.shop.currencies;
using Game.Tests.Services;
using game_service;
using kolra.boot;
using kolra.userdata.stats;
using LocalServices.Backend;
using LocalServices.Backend.State;

namespace Game.Tests.MapSkins;

/// <summary>The collection's map-skin page, using a skin and the purchase popup, over loopback.</summary>
[ServicesHost]
public sealed class MapSkinListTests : IDisposable
{
    private readonly LocalBackend _backend;
    private readonly HeroAccount _player;
    private readonly MapSkinGroup _group;

    public MapSkinListTests()
    {
        _backend = new LocalBackend();
        BootLoader.SelectProfile();
        // The login comes before the account helper is made, as the tests use that helper's user
        // id to write the player's documents.
        _backend.Login();
        _player = new HeroAccount(_backend);
        _group = MapSkinGroupLook.Build(UiFactory.Canvas("Map skins"), 0).Group;
    }

    private BackendService Service => _backend.Services.Backend;

    public void Dispose()
    {
        _player.Dispose();
        _backend.Dispose();
    }

    /// <summary>
    /// Three steps that depend on each other: the backend's state is replaced, the client reads it,
    /// and the page redraws from what was read. Without the middle step the page would show the old
    /// list.
    /// </summary>
    private void Own(int[] owned, int inUse)
    {
        Service.Documents.UpdatePlayer<MapSkinState>(_player.UserId, state => (state.Owned, state.InUse) = ([.. owned], inUse));
        _backend.Run(GameService.GetListMapSkinByUserID);
        _group.Refresh();
    }

    /// <summary>
    /// Looks the entry up among active items each time and throws if the skin has none.
    /// </summary>
    private MapSkinItem Item(int mapSkinId) => _group.listContainer.UIList.First(item => item.data?.mapSkinID == mapSkinId && item.SceneObject.ActiveSelf);

    /// <summary>
    /// The tests expect exactly one of the three flags to be true: buy for a skin not owned, use
    /// for an owned one, and the marker for the one in use.
    /// </summary>
    private (bool Buy, bool Use, bool InUse) Face(int mapSkinId)
    {
        var item = Item(mapSkinId);
        return (item.buyButton!.SceneObject.ActiveSelf, item.useButton!.SceneObject.ActiveSelf, item.inUseMarker!.ActiveSelf);
    }

    [Fact]
    public void The_default_map_is_owned_and_in_use_when_no_skin_is_and_each_entry_shows_one_face()
    {
        // Skin 0 is not in the owned list, yet its entry must show as in use.
        Own([1], inUse: 0);

        Assert.Equal((false, false, true), Face(0));
        Assert.Equal((false, true, false), Face(1));
        Assert.Equal((true, false, false), Face(2));
        Assert.Same(MapSkinDetail.Find(2).Icon, Item(2).icon!.sprite?.Texture);
    }

    [Fact]
    public void Using_a_skin_sets_the_stat_before_the_answer_and_a_refusal_returns_to_the_skin_before()
    {
        Own([1, 3], inUse: 0);
        // A badge on a canvas of its own shows that the equipped skin reaches views outside the
        // page. The step after it lets the component run before the skin changes.
        var badge = UiFactory.Image(UiFactory.Canvas("Badge"), "Map skin", Color.White).SceneObject.AddComponent<UIMapSkin>();
        badge.icon = badge.GetComponent<Image>();
        _backend.Host.Step();

        Item(1).UseMapskin();
        // Checked before the host runs the request, so the stat must change at the press and not
        // with the answer.
        Assert.Equal(1, UserStatIds.EquippedMapSkin.AsInt);
        Assert.Same(MapSkinDetail.Find(1).Icon, badge.icon!.sprite?.Texture);
        _backend.Host.Wait(Item(1).Action);
        Assert.Equal((false, false, true), Face(1));

        Service.Faults.Arm("map-skin/equip", BackendFault.Status(500));
        var use = Item(3);
        use.UseMapskin();
        _backend.Host.Wait(use.Action);
        // The refused switch to skin 3 falls back to skin 1, the one equipped just before, and not
        // to the default 0; entry 3 offers its use button again.
        Assert.Equal(1, UserStatIds.EquippedMapSkin.AsInt);
        Assert.Same(MapSkinDetail.Find(1).Icon, badge.icon!.sprite?.Texture);
        Assert.Equal((false, true, false), Face(3));
    }

    [Fact]
    public void Buying_offers_the_two_options_of_the_highest_currencies_and_one_option_shows_one_button()
    {
        // The offers for skin 2 cost 100, 5 and 20 in currencies 0, 2 and 1. The popup takes
        // currency 2, then 1, and drops 0, so the currency number decides and not the price or the
        // order here.
        Service.Documents.UpdateCatalogue<MapSkinCatalogue>(catalogue => catalogue.Offers =
        [
            new MapSkinOffer("gold", 2, 100, 0),
            new MapSkinOffer("zek", 2, 5, 2),
            new MapSkinOffer("cgc", 2, 20, 1),
            new MapSkinOffer("only", 3, 50, 0),
        ]);
        Own([], inUse: 0);

        var item = Item(2);
        item.BuyMapskin();
        _backend.Host.Wait(item.Action);
        var popup = UiSystem.Require().Popups.Visible.Select(shown => shown.GetComponent<MapskinBuyConfirmPopup>()).Last(shown => shown is not null)!;
        Assert.Equal(("zek", "cgc"), (popup.data1!._id, popup.data2!._id));
        Assert.True(popup.buttonBuy2!.SceneObject.ActiveSelf);
        popup.Hide();
        // Gives the first popup time to leave, since the search further down takes the last
        // visible popup of this kind.
        _backend.Host.Step(30);

        var single = Item(3);
        single.BuyMapskin();
        _backend.Host.Wait(single.Action);
        var one = UiSystem.Require().Popups.Visible.Select(shown => shown.GetComponent<MapskinBuyConfirmPopup>()).Last(shown => shown is not null)!;
        Assert.Equal(("only", null), (one.data1!._id, one.data2?._id));
        Assert.False(one.buttonBuy2!.SceneObject.ActiveSelf);
        Assert.NotNull(one.buttonBuy1!.BuyByCurrency);
    }

    [Fact]
    public void A_currency_buy_with_exactly_the_price_goes_ahead_and_every_balance_becomes_the_backends()
    {
        Service.Documents.UpdateCatalogue<MapSkinCatalogue>(catalogue => catalogue.Offers = [new MapSkinOffer("gold", 2, 100, 0)]);
        Own([], inUse: 0);
        _player.SetBalances((BackendLedger.Igc, 250), (BackendLedger.Cgc, 40));
        // The client's balance is set to exactly the price while the backend holds 250. Afterwards
        // both must show 250 - 100 = 150; a client that merely subtracted would show 0. The other
        // currency becomes 40 in the same way.
        IGC.SetValue(100);
        var popup = MapskinBuyConfirmPopup.Show(new MapSkinBuyData { _id = "gold", mapSkinID = 2, price = 100, currency = 0 }, null);
        _backend.Host.Step(2);

        popup.buttonBuy1!.OnBuyClicked();
        _backend.Host.Wait(popup.Purchase);

        Assert.Equal((150, 40), ((int)IGC.Value, (int)CGC.Value));
        Assert.Equal(150, _player.Balance(BackendLedger.Igc));
        Assert.Contains(GameService.MapSkinDatas!, skin => skin is { mapSkinID: 2, isActive: true });
        var info = GameService.UserInfoData!;
        // The stat holds the record's experience plus the total belonging to its level, not the
        // record's figure alone.
        Assert.Equal(info.experience + (int)GameGlobals.TotalExperienceForLevel(info.level), UserStatIds.Experience.AsInt);
    }
}
