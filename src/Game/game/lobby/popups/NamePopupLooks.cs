using System.Numerics;
using Engine;
using Engine.UI;
using game.shop.currencies;
using kolra.ui.meta.shop;
using kolra.userdata.currencies;

namespace game.lobby.popups;

/// <summary>
/// The two name popups in the default look: a titled panel with the name input, the rule line and the confirming
/// button; the change-name popup adds the price in CGC on its button's left and a close button, while the ask-name
/// popup, which a new player answers, has no way to close it unnamed.
/// </summary>
public static class NamePopupLooks
{
    public const string kAskNameTitle = "TXT_ASK_NAME_TITLE";
    public const string kChangeNameTitle = "TXT_CHANGE_NAME_TITLE";
    public const string kNamePlaceholder = "TXT_NAME_PLACEHOLDER";
    public const string kNameRule = "TXT_NAME_RULE";

    private const float kWidth = 600;
    private const float kHeight = 440;

    /// <summary>Registers both popups unless they are registered.</summary>
    public static void EnsureRegistered()
    {
        if (PopupDatabase.Contains(AskNamePopup.kPopupName))
        {
            return;
        }
        PopupDatabase.Register(AskNamePopup.kPopupName, BuildAskName);
        PopupDatabase.Register(ChangeNamePopup.kPopupName, BuildChangeName);
    }

    private static void BuildAskName(SceneObject root)
    {
        var (popup, panel) = Panel(root, kAskNameTitle);
        popup.hideOnTapOutside = false;
        popup.hideOnBack = false;
        var view = root.AddComponent<AskNamePopup>();
        Fill(view, panel, new Vector2(0, 40));
    }

    private static void BuildChangeName(SceneObject root)
    {
        var look = UiLook.Default;
        var (popup, panel) = Panel(root, kChangeNameTitle);
        popup.hideOnTapOutside = true;
        var view = root.AddComponent<ChangeNamePopup>();
        Fill(view, panel, new Vector2(90, 40));
        var price = UiFactory.Image(panel, "Price", look.ListBackground, 14);
        price.RectTransform.At(new Vector2(0.5f, 0), new Vector2(-150, 50), new Vector2(150, 60));
        view.uiPrice = price.SceneObject.AddComponent<UIPrice>();
        view.uiPrice.currencyId = new CurrencyId(CGC.Currency?.id ?? -1);
        view.uiPrice.icon = CoinIcon(price);
        view.uiPrice.priceText = UiFactory.Label(price, "", 28, look.Text, TextAnchor.MiddleRight, "Value");
        view.uiPrice.priceText.RectTransform.At(new Vector2(1, 0.5f), new Vector2(-14, 0), new Vector2(90, 44));
        var close = UiFactory.Button(panel, "Close", "×", look.SecondaryButton, look);
        close.GetComponent<RectTransform>()!.At(new Vector2(1, 1), new Vector2(-44, -44), new Vector2(60, 60));
        close.SceneObject.AddComponent<PopupCloseButton>();
    }

    private static (UiPopup Popup, Image Panel) Panel(SceneObject root, string titleTerm)
    {
        var look = UiLook.Default;
        var (popup, panel) = UiFactory.Popup(root, new Vector2(kWidth, kHeight), look);
        var title = UiFactory.Label(panel, titleTerm, 38, look.Header, name: "Title").Localized(titleTerm);
        title.bold = true;
        title.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -50), new Vector2(kWidth - 140, 60));
        return (popup, panel);
    }

    /// <summary>The name input, the rule line under it and the confirming button at <paramref name="confirmAt"/> from the bottom centre.</summary>
    private static void Fill(NamePopup view, Image panel, Vector2 confirmAt)
    {
        var look = UiLook.Default;
        view.inputField = UiFactory.InputField(panel, "Name", kNamePlaceholder, look);
        view.inputField.characterLimit = 24;
        view.inputField.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 1), new Vector2(0, -140), new Vector2(kWidth - 80, 74));
        ((TextLabel)view.inputField.placeholder!).Localized(kNamePlaceholder);
        var rule = UiFactory.Label(panel, kNameRule, 24, look.Placeholder, name: "Rule").Localized(kNameRule);
        rule.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -215), new Vector2(kWidth - 80, 40));
        view.confirmButton = UiFactory.Button(panel, "Confirm", SettingPopup.TXT_CONFIRM, look.Button, look);
        view.confirmButton.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), confirmAt, new Vector2(240, 84));
        view.confirmButton.GetComponentInChildren<TextLabel>()!.Localized(SettingPopup.TXT_CONFIRM);
    }

    /// <summary>A gold coin drawn from two discs and a letter, the CGC mark of the price.</summary>
    private static Image CoinIcon(Image price)
    {
        var coin = UiFactory.Image(price, "Coin", new Color(236, 178, 40), 19);
        coin.RectTransform.At(new Vector2(0, 0.5f), new Vector2(30, 0), new Vector2(38, 38));
        var face = UiFactory.Image(coin, "Face", new Color(255, 214, 90), 14);
        face.RectTransform.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(28, 28));
        UiFactory.Label(face, "C", 20, new Color(150, 96, 10)).RectTransform.Fill();
        return coin;
    }
}
