/*
 * Builds the whole drawer in code: one static call creates the canvas, the framed panel and its
 * parts, and returns the view component with its references filled in. The drawer component and
 * the view sit together on the frame object, while the badge, bar and labels are children of the
 * inner panel. The frame is switched off before the components are added and on again as the last
 * step, so a new part must be assigned to the view before that.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using game.lobby.popups;
using game.pictures;

namespace game.lobby.view;

/// <summary>
/// The account experience drawer in the default look, on a canvas of its own above the views and below the popups:
/// a banner sliding down from the top edge with a star badge holding the level, the experience bar with the total
/// and the next level's total beside it, and the level-up notice in the bar's place.
/// </summary>
public static class UIUserLevelDrawerLook
{
    public const int kSortingOrder = 900;

    /// <summary>
    /// Alpha 240 of 255 leaves the banner about 94% opaque.
    /// </summary>
    private static readonly Color s_banner = new(30, 38, 66, 240);
    private static readonly Color s_star = new(255, 196, 64);
    private static readonly Color s_barBack = new(16, 20, 36);
    private static readonly Color s_fill = new(98, 196, 255);

    /// <summary>Builds the closed drawer.</summary>
    public static UIUserLevelDrawer Build()
    {
        var look = UiLook.Default;
        var canvas = UiFactory.Canvas(UIUserLevelDrawer.kDrawerName, kSortingOrder);
        var frame = UiFactory.Image(canvas, UIUserLevelDrawer.kDrawerName, look.PanelBorder, look.Radius);
        frame.raycastTarget = false;
        frame.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -20), new Vector2(620, 110));
        // Stays inactive until the drawer's edge and the view's fields are set, so neither
        // component goes live half configured.
        frame.SceneObject.SetActive(false);
        var drawer = frame.SceneObject.AddComponent<UiDrawer>();
        drawer.edge = DrawerEdge.Top;
        // The panel is inset by 4 on each side, so its corner radius is 4 smaller to keep the
        // border evenly wide around the corners.
        var panel = UiFactory.Image(frame, "Panel", s_banner, look.Radius - 4);
        panel.raycastTarget = false;
        panel.RectTransform.Fill(4, 4, 4, 4);
        var view = frame.SceneObject.AddComponent<UIUserLevelDrawer>();

        var title = UiFactory.Element(panel, "Level title").At(new Vector2(0, 0.5f), new Vector2(14, 0), new Vector2(84, 84));
        var star = UiFactory.Image(title, "Star", s_star);
        star.sprite = Sprite.Of(GlyphIcons.Star(5));
        star.raycastTarget = false;
        star.RectTransform.Fill();
        // Created after the star under the same parent, so the number draws on top of it.
        view.titleValueText = UiFactory.Label(title, "1", 34, look.DarkText, name: "Level");
        view.titleValueText.bold = true;
        view.titleValueText.RectTransform.Fill();
        view.levelTitleContainer = title.SceneObject;

        var bar = UiFactory.Image(panel, "Experience bar", s_barBack, 12);
        bar.raycastTarget = false;
        bar.RectTransform.At(new Vector2(0, 0.5f), new Vector2(118, -16), new Vector2(330, 26));
        var fill = UiFactory.Image(bar, "Fill", s_fill, 12);
        fill.raycastTarget = false;
        // With no size of its own, the fill covers just the span the slider gives it through its
        // anchors.
        fill.RectTransform.sizeDelta = Vector2.Zero;
        var slider = bar.SceneObject.AddComponent<Slider>();
        slider.fillRect = fill.RectTransform;
        // The slider only displays progress; the player cannot drag it.
        slider.interactable = false;
        view.progressor = slider;

        view.valueText = UiFactory.Label(panel, "0", 26, look.Text, TextAnchor.MiddleRight, "Total");
        view.valueText.RectTransform.At(new Vector2(1, 0.5f), new Vector2(-116, -16), new Vector2(110, 34));
        view.maxText = UiFactory.Label(panel, UIUserLevelDrawer.kMaxPrefix + "0", 26, look.Header, TextAnchor.MiddleLeft, "Next level");
        view.maxText.RectTransform.At(new Vector2(1, 0.5f), new Vector2(-14, -16), new Vector2(96, 34));

        var caption = UiFactory.Label(panel, string.Empty, 22, look.Placeholder, TextAnchor.MiddleLeft, "Caption")
            .Localized(UILobbyLevel.kLevelTerm, upperCase: true);
        caption.RectTransform.At(new Vector2(0, 0.5f), new Vector2(118, 22), new Vector2(330, 30));

        var levelUp = UiFactory.Label(panel, Localization.Get(LevelUpPopup.kTitleTerm).ToUpperInvariant() + "!", 40, look.Header,
            name: "Level up");
        levelUp.bold = true;
        // Same left offset and width as the bar, and taller: 56 centred at -10 spans -38 to 18,
        // which covers the bar's -29 to -3.
        levelUp.RectTransform.At(new Vector2(0, 0.5f), new Vector2(118, -10), new Vector2(330, 56));
        levelUp.SceneObject.SetActive(false);
        view.levelUpText = levelUp.SceneObject;
        frame.SceneObject.SetActive(true);
        return view;
    }
}
