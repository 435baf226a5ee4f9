using System.Numerics;
using Engine;
using Engine.Platform;
using Engine.UI;

namespace kolra.iap;

/// <summary>
/// The local store's confirmation of a purchase, over everything else: the store's name, the product's title and
/// price, and buttons to buy or cancel, and in the developer's mode of the simulated store one that declines the
/// payment. Nothing is bought until the player confirms.
/// </summary>
public sealed class StoreConfirmationPanel : Component
{
    private TextLabel _product = null!;
    private TextLabel _price = null!;
    private Action<StoreSheetAnswer> _answer = static _ => { };

    public Button BuyButton { get; private set; } = null!;

    public Button CancelButton { get; private set; } = null!;

    public Button DeclineButton { get; private set; } = null!;

    public StoreProductInfo? Product { get; private set; }

    public bool IsShown => SceneObject.ActiveSelf;

    public static StoreConfirmationPanel Build()
    {
        var look = UiLook.Default;
        var canvas = UiFactory.Canvas("Local store", PopupManager.CanvasSortingOrder + 500);
        var panel = canvas.AddComponent<StoreConfirmationPanel>();
        UiFactory.Image(canvas, "Backdrop", look.Overlay).RectTransform.Fill();
        var sheet = UiFactory.Image(canvas, "Sheet", new Color(244, 246, 250), 24);
        sheet.RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(640, 320));
        var store = UiFactory.Label(sheet, "Local store", 26, new Color(90, 100, 120));
        store.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -18), new Vector2(600, 34));
        panel._product = UiFactory.Label(sheet, string.Empty, 32, new Color(24, 28, 40));
        panel._product.bold = true;
        panel._product.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -70), new Vector2(600, 44));
        panel._price = UiFactory.Label(sheet, string.Empty, 30, new Color(30, 120, 70));
        panel._price.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -124), new Vector2(600, 40));
        panel.BuyButton = UiFactory.Button(sheet, "Confirm purchase", "Buy", new Color(40, 140, 90), look with { FontSize = 26 });
        panel.BuyButton.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(130, 28), new Vector2(240, 56));
        panel.BuyButton.Clicked += () => panel.Close(StoreSheetAnswer.Buy);
        panel.CancelButton = UiFactory.Button(sheet, "Cancel purchase", "Cancel", new Color(150, 155, 170), look with { FontSize = 26 });
        panel.CancelButton.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(-130, 28), new Vector2(240, 56));
        panel.CancelButton.Clicked += () => panel.Close(StoreSheetAnswer.Cancel);
        panel.DeclineButton = UiFactory.Button(sheet, "Decline payment", "Decline", new Color(190, 70, 60), look with { FontSize = 22 });
        panel.DeclineButton.GetComponent<RectTransform>()!.At(new Vector2(1, 1), new Vector2(-90, -30), new Vector2(150, 44));
        panel.DeclineButton.Clicked += () => panel.Close(StoreSheetAnswer.Decline);
        canvas.SceneObject.SetActive(false);
        return panel;
    }

    /// <summary>Asks the player to confirm the product; the answer (true to buy) comes when a button is pressed.</summary>
    public void Ask(StoreProductInfo product, Action<bool> answer) => Ask(product, false, choice => answer(choice == StoreSheetAnswer.Buy));

    /// <summary>Asks the player to buy, cancel or, when offered, decline the payment; the answer comes when a button is pressed.</summary>
    public void Ask(StoreProductInfo product, bool offerDecline, Action<StoreSheetAnswer> answer)
    {
        Product = product;
        _answer = answer;
        DeclineButton.SceneObject.SetActive(offerDecline);
        _product.text = product.Title;
        _price.text = product.Price;
        SceneObject.SetActive(true);
    }

    private void Close(StoreSheetAnswer choice)
    {
        SceneObject.SetActive(false);
        var answer = _answer;
        _answer = static _ => { };
        answer(choice);
    }
}
