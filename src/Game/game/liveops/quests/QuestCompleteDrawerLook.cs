using System.Numerics;
using Engine;
using Engine.UI;
using game.lobby.view;
using game.pictures;

namespace game.liveops.quests;

/// <summary>
/// The quest complete drawer in the default look, on a canvas of its own: a gold-edged card sliding in from the right
/// edge below the progress drawer's place, with a star badge, the caption and the quest's name and description.
/// </summary>
public static class QuestCompleteDrawerLook
{
    public const string kCaptionTerm = "quest.drawer.complete";

    private static readonly Color s_card = new(30, 38, 66, 240);
    private static readonly Color s_star = new(255, 196, 64);

    /// <summary>Builds the closed drawer.</summary>
    public static UIQuestCompleteDrawer Build()
    {
        var look = UiLook.Default;
        var canvas = UiFactory.Canvas(UIQuestCompleteDrawer.DrawerName, UIUserLevelDrawerLook.kSortingOrder);
        var frame = UiFactory.Image(canvas, UIQuestCompleteDrawer.DrawerName, look.PanelBorder, look.Radius);
        frame.raycastTarget = false;
        frame.RectTransform.At(new Vector2(1, 1), new Vector2(-20, -296), new Vector2(520, 112));
        frame.SceneObject.SetActive(false);
        var drawer = frame.SceneObject.AddComponent<UiDrawer>();
        drawer.edge = DrawerEdge.Right;
        var card = UiFactory.Image(frame, "Card", s_card, look.Radius - 4);
        card.raycastTarget = false;
        card.RectTransform.Fill(4, 4, 4, 4);
        var view = frame.SceneObject.AddComponent<UIQuestCompleteDrawer>();

        var star = UiFactory.Image(card, "Star", s_star);
        star.sprite = Sprite.Of(GlyphIcons.Star(5));
        star.raycastTarget = false;
        star.RectTransform.At(new Vector2(0, 0.5f), new Vector2(14, 0), new Vector2(76, 76));

        QuestDrawerTexts.Caption(card, kCaptionTerm, s_star);
        (view.titleText, view.descriptionText) = QuestDrawerTexts.NameAndDescription(card, look);
        view.questParams = view.descriptionText;
        frame.SceneObject.SetActive(true);
        return view;
    }
}
