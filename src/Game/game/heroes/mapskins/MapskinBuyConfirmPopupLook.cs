using System.Numerics;
using Engine;
using Engine.UI;
using game.shop;

namespace game.heroes.mapskins;

/// <summary>The map-skin purchase popup: the skin's icon over two buy buttons side by side, and a close button.</summary>
public static class MapskinBuyConfirmPopupLook
{
    public const string kTitle = "Buy map skin";

    /// <summary>Registers the popup once for the world.</summary>
    public static void Register()
    {
        if (!PopupDatabase.Contains(MapskinBuyConfirmPopup.kPopupName))
        {
            PopupDatabase.Register(MapskinBuyConfirmPopup.kPopupName, Build);
        }
    }

    private static void Build(SceneObject root)
    {
        var look = UiLook.Default;
        var (ui, panel) = UiFactory.Popup(root, new Vector2(520, 420), look);
        var popup = root.AddComponent<MapskinBuyConfirmPopup>();
        UiFactory.Label(panel, kTitle, 32, look.Header, name: "Title").RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -20), new Vector2(480, 44));
        popup.icon = UiFactory.Image(panel, "Icon", Color.White, 14);
        popup.icon.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -76), new Vector2(180, 180));
        popup.buttonBuy1 = ShopBuyButton.Build(panel, new Vector2(0.5f, 0), new Vector2(-105, 40));
        popup.buttonBuy2 = ShopBuyButton.Build(panel, new Vector2(0.5f, 0), new Vector2(105, 40));
        var close = UiFactory.Button(panel, "Close", "X", look.Row, look);
        close.GetComponent<RectTransform>()!.At(new Vector2(1, 1), new Vector2(-10, -10), new Vector2(48, 48));
        close.Clicked += () => ui.Hide();
    }
}
