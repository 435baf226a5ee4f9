using System.Numerics;
using Engine;
using Engine.UI;
using game.lobby.view;
using game.shop.heroshop;
using kolra;

namespace game.shop.offers;

/// <summary>
/// The lobby's flash-sale screen, opened by the shop page's flash sale button: the sale's countdown and banner, its
/// heroes (each sold in the store, with the button that opens its event hero offer), and a back button to the shop
/// page; the screen hides whenever the lobby shows.
/// </summary>
public static class FlashSaleScreenLook
{
    public const string kBackButton = "Flash sale back";
    public const string kBackTerm = "TXT_BACK";

    private static readonly Color s_background = new(36, 24, 44);

    public static FlashSaleView Build()
    {
        var look = UiLook.Default;
        var canvas = UiFactory.Canvas("Flash sale", 5);
        var screen = UiFactory.Image(canvas, "Flash sale screen", s_background);
        screen.RectTransform.Fill();
        var view = FlashSaleView.AddTo(screen, LobbyNames.kShowEvent);
        var width = ShopEventGroup.kBuiltItems * (ShopHeroItem.kSize.X + 12);
        var group = ShopEventGroup.Build(screen, new Vector2((Screen.DefaultWidth - width) / 2, -300));
        view.heroes = ShopEventManager.Build(screen, group, null);
        var back = UiFactory.Button(screen, kBackButton, string.Empty, look.SecondaryButton, look);
        back.GetComponentInChildren<TextLabel>(true)!.Localized(kBackTerm);
        back.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(200, 80));
        back.Clicked += static () => LobbyView.Show(LobbyNames.kShopTab);
        return view;
    }
}
