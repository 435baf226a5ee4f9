using System.Numerics;
using Engine;
using Engine.UI;

namespace game.shop.cosmetics;

/// <summary>
/// The layout of a cosmetic purchase popup: the title, the item's picture below it, two buy buttons side by side and a
/// close button.
/// </summary>
public static class CosmeticBuyConfirmPopupLook
{
    /// <summary>
    /// Builds the popup on the root with the title and, below it, a 180 by 180 picture of the name, colour and corner
    /// radius; gives back the popup and the picture, which the popup's look binds.
    /// </summary>
    public static (TPopup Popup, Image Picture) Build<TPopup, TOffer>(SceneObject root, string title, string pictureName, Color pictureColour, float pictureRadius)
        where TPopup : CosmeticBuyConfirmPopup<TOffer>, new()
        where TOffer : class
    {
        var look = UiLook.Default;
        var (ui, panel) = UiFactory.Popup(root, new Vector2(520, 420), look);
        var popup = root.AddComponent<TPopup>();
        UiFactory.Label(panel, title, 32, look.Header, name: "Title").RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -20), new Vector2(480, 44));
        var picture = UiFactory.Image(panel, pictureName, pictureColour, pictureRadius);
        picture.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -76), new Vector2(180, 180));
        popup.buttonBuy1 = ShopBuyButton.Build(panel, new Vector2(0.5f, 0), new Vector2(-105, 40));
        popup.buttonBuy2 = ShopBuyButton.Build(panel, new Vector2(0.5f, 0), new Vector2(105, 40));
        var close = UiFactory.Button(panel, "Close", "X", look.Row, look);
        close.GetComponent<RectTransform>()!.At(new Vector2(1, 1), new Vector2(-10, -10), new Vector2(48, 48));
        close.Clicked += () => ui.Hide();
        return (popup, picture);
    }
}
