/*
 * Drives the skins tab through `SkinsTabFixture` in two setups. With the device-only profile a
 * test makes a bare host, and buying takes effect within the click. Over loopback `Mirrored` adds
 * a logged-in account and a backend, and a test has to wait for the purchase and for `EquipSync`
 * before it reads the outcome. Faces are compared as (buy, equip, equipped), so (false, false,
 * true) is a skin in use. Skin 0 is the default that stays when no other is equipped.
 */
using Engine;
using Engine.UI;
using game.core;
using game.lobby.popups;
using game.shop.currencies;
using Game.Tests.Services;
using game_service;
using kolra;
using kolra.boot;
using LocalServices.Backend;
using LocalServices.Backend.State;

namespace Game.Tests.Skins;

/// <summary>The skins page of the card detail: its pages, buying and equipping, on the device alone and over loopback.</summary>
[ServicesHost]
public sealed class SkinsTabTests
{
    private const int kAatroxServerId = 1;
    private const int kEmber = 31;
    private const int kVoid = 32;

    [Fact]
    public void On_the_device_a_hero_with_one_skin_shows_it_equipped_and_buying_another_grants_and_equips_it_free()
    {
        using var host = new HeadlessHost();
        BootLoader.SelectProfile(Profiles.kDeviceOnlyName);
        var plain = new SkinsTabFixture(host, "Balthazar");
        plain.Show();
        Assert.Single(plain.Tab.ShownItems);
        Assert.Equal((false, false, true), plain.Face(0));

        var aatrox = new SkinsTabFixture(host, "Aatrox");
        aatrox.Show();
        // With a balance of 0 any charge would stop the purchase or change the value, so the 0
        // asserted at the end shows the skin was free.
        IGC.SetValue(0);
        Assert.Equal([0, kEmber, kVoid], aatrox.Tab.ShownItems.Select(item => item.SkinID));
        Assert.Equal((true, false, false), aatrox.Face(kEmber));

        aatrox.Item(kEmber).BuySkin_Click((int)PriceCurrency.IGC);

        Assert.Equal((kEmber, true), (aatrox.Save.equippedSkinId, aatrox.Save.ownedSkinIds.Contains(kEmber)));
        Assert.Equal((false, false, true), aatrox.Face(kEmber));
        Assert.Equal((false, true, false), aatrox.Face(0));
        Assert.Equal(kEmber, aatrox.Previews[^1]);
        Assert.Equal(0, IGC.Value);
    }

    [Fact]
    public void Leaving_the_page_during_a_preview_shows_the_equipped_skin_again()
    {
        using var host = new HeadlessHost();
        BootLoader.SelectProfile(Profiles.kDeviceOnlyName);
        var aatrox = new SkinsTabFixture(host, "Aatrox");
        aatrox.Show();

        // The pages stand in the order 0, 31, 32, so index 2 previews the void skin without
        // equipping it.
        aatrox.Tab.FocusTab(aatrox.Tab.tabItems[2]);
        var previewed = aatrox.Previews[^1];
        aatrox.Tab.HideSkins();

        Assert.Equal((kVoid, 0), (previewed, aatrox.Previews[^1]));
        Assert.Equal(0, aatrox.Save.equippedSkinId);
    }

    /// <summary>
    /// A logged-in player with the tab built but not yet shown, so that a test can first change
    /// what the player owns or has equipped and then call `Show`.
    /// </summary>
    private sealed class Mirrored : IDisposable
    {
        public Mirrored()
        {
            BootLoader.SelectProfile();
            Backend.Login();
            Player = new HeroAccount(Backend);
            Backend.Run(() => GameService.GetShopHeroSkin(kAatroxServerId));
            Backend.Run(GameService.GetListHeroSkinConfig);
            Backend.Run(GameService.GetHeroSkinInGame);
            Skins = new SkinsTabFixture(Backend.Host, "Aatrox");
        }

        public LocalBackend Backend { get; } = new();

        public HeroAccount Player { get; }

        public SkinsTabFixture Skins { get; }

        public BackendService Service => Backend.Services.Backend;

        public List<OwnedHeroSkin> Owned => Service.Documents.Player<HeroSkinState>(Player.UserId).Owned;

        /// <summary>
        /// Replaces the whole owned list on the backend, then reads the inventory and the shop
        /// again; without those reads the client would keep the answers it got in the constructor.
        /// </summary>
        public void Own(params OwnedHeroSkin[] skins)
        {
            Service.Documents.UpdatePlayer<HeroSkinState>(Player.UserId, state => state.Owned = [.. skins]);
            Backend.Run(GameService.GetHeroSkinInGame);
            Backend.Run(() => GameService.GetShopHeroSkin(kAatroxServerId));
        }

        public int Popups => UiSystem.Require().Popups.Visible.Count(popup => popup.GetComponent<ConfirmationPopup>() is not null);

        public void Dispose()
        {
            // The account is released before the backend it was made from.
            Player.Dispose();
            Backend.Dispose();
        }
    }

    [Fact]
    public void Over_loopback_only_offers_of_rarity_one_or_two_show_a_buy_and_a_currency_buy_takes_the_backends_balance()
    {
        using var mirrored = new Mirrored();
        var skins = mirrored.Skins;
        skins.Show();
        // The void skin shows none of the three: it is not owned and its offer is not one the tab
        // sells.
        Assert.Equal([(false, false, true), (true, false, false), (false, false, false)],
            new[] { 0, kEmber, kVoid }.Select(skins.Face));

        // The two balances differ on purpose. The backend goes from 1000 to 200, a charge of 800;
        // the client starts at 800, so subtracting the price locally would leave 0. Reading 200 on
        // both sides shows that the client took over the backend's balance.
        mirrored.Player.SetBalances((BackendLedger.Igc, 1000));
        IGC.SetValue(800);
        var buy = skins.Item(kEmber).BuyHero((int)PriceCurrency.IGC);
        skins.Host.Wait(buy);
        // The purchase task does not cover the equip that follows it, so that call is awaited
        // separately before the backend's `Equipped` flag is read.
        skins.Host.Wait(skins.Tab.EquipSync);

        Assert.Equal(200, IGC.Value);
        Assert.Equal(200, mirrored.Player.Balance(BackendLedger.Igc));
        Assert.Equal((false, false, true), skins.Face(kEmber));
        Assert.Equal(kEmber, skins.Save.equippedSkinId);
        Assert.Contains(mirrored.Owned, skin => skin is { HeroSkinId: kEmber, Equipped: true });
    }

    [Fact]
    public void Equipping_the_default_sends_only_the_unequip_an_unowned_skin_changes_nothing_and_a_refusal_puts_the_old_skin_back()
    {
        using var mirrored = new Mirrored();
        mirrored.Own(new OwnedHeroSkin("s31", kEmber, kAatroxServerId, true));
        var skins = mirrored.Skins;
        // Set before `Show`, so the client's save agrees with the backend's equipped skin when the
        // page opens.
        skins.Save.equippedSkinId = kEmber;
        skins.Show();

        // Later counts are taken relative to this one, so calls made during the setup do not
        // matter.
        var before = mirrored.Backend.Calls("hero-skin/equip");
        skins.Item(0).Equip();
        skins.Host.Wait(skins.Tab.EquipSync);
        Assert.False(mirrored.Owned[0].Equipped);
        Assert.Equal(1, mirrored.Backend.Calls("hero-skin/equip") - before);
        Assert.Equal(0, skins.Save.equippedSkinId);

        var popups = mirrored.Popups;
        // The attempt costs one popup and no request: the call count below is still the 1 from the
        // unequip.
        skins.Item(kVoid).Equip();
        Assert.Equal((popups + 1, 0), (mirrored.Popups, skins.Save.equippedSkinId));
        Assert.Equal(1, mirrored.Backend.Calls("hero-skin/equip") - before);

        // The refusal is held back a moment: a loopback answer can otherwise arrive before the equip's call reaches its
        // first wait, and the old skin is then back before the new one could be seen.
        mirrored.Service.Faults.Arm("hero-skin/equip", BackendFault.Status(500) with { Delay = TimeSpan.FromMilliseconds(200) });
        skins.Item(kEmber).Equip();
        // The save changes before the backend has answered; the refusal then turns it back to 0.
        Assert.Equal(kEmber, skins.Save.equippedSkinId);
        skins.Host.Wait(skins.Tab.EquipSync);
        Assert.Equal(0, skins.Save.equippedSkinId);
        Assert.Equal((false, true, false), skins.Face(kEmber));
        Assert.Equal((false, false, true), skins.Face(0));
        // The card's configuration has to return to the default as well, not just the save and the
        // buttons.
        Assert.Equal(0, skins.Card.Config!.CurSkinConfig!.idSkin);
    }
}
