/*
 * Builds the co-op summary panel and assigns its parts to the EndCoopView on the root. Only the
 * title is fixed text; the wave and CGC labels start empty and are filled by OnShow from the
 * summary that EndCoopView.Show stores before showing the popup.
 */
using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>The default look of the co-op end view: a title, the wave reached, the CGC earned and the continue button.</summary>
public static class EndCoopViewLook
{
    private static readonly Color s_cgc = new(120, 230, 255);

    public static void Register() => PopupDatabase.Register(EndCoopView.kPopupName, Build);

    private static void Build(SceneObject root)
    {
        var look = UiLook.Default;
        var (popup, panel) = UiFactory.Popup(root, new Vector2(600, 420), look);
        // The continue button has to be the way out: it clears Ins and runs the continuation,
        // which a back key close would skip.
        popup.hideOnBack = false;
        var view = root.AddComponent<EndCoopView>();
        UiFactory.Label(panel, "Defence over", 40, look.Text, name: "Title").RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -50), new Vector2(560, 60));
        view.waveText = UiFactory.Label(panel, "", 72, Color.Yellow, name: "Wave");
        view.waveText.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -140), new Vector2(560, 100));
        view.cgcText = UiFactory.Label(panel, "", 32, s_cgc, name: "CGC");
        view.cgcText.RectTransform.At(new Vector2(0.5f, 0.5f), new Vector2(0, -40), new Vector2(560, 50));
        // The field belongs to BaseEndGameView, whose Start subscribes Continue to the click, so
        // it must be assigned while building.
        view.continueButton = UiFactory.Button(panel, "Continue", "Continue", look.Button, look);
        view.continueButton.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(260, 84));
    }
}
