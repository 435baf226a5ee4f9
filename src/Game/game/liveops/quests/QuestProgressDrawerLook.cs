using System.Numerics;
using Engine;
using Engine.UI;
using game.lobby.view;
using kolra.meta;

namespace game.liveops.quests;

/// <summary>
/// The quest progress drawer in the default look, on a canvas of its own beside the account experience drawer's: a
/// card sliding in from the right edge below the top bar, with a round badge holding an upward arrow, the caption,
/// the quest's name and description and its progress bar.
/// </summary>
public static class QuestProgressDrawerLook
{
    public const string kCaptionTerm = "quest.drawer.progress";

    /// <summary>The drawer's top edge below the top of the screen, and its height: the band it covers while it shows.</summary>
    public const float kTop = 150;
    public const float kHeight = 132;

    /// <summary>The drawer's width and its gap to the screen's right edge while it shows.</summary>
    public const float kWidth = 520;
    public const float kRightGap = 20;

    private static readonly Color s_card = new(30, 38, 66, 240);
    private static readonly Color s_badge = new(98, 196, 255);
    private static readonly Color s_barBack = new(16, 20, 36);
    private static readonly Color s_fill = new(120, 214, 110);

    /// <summary>Builds the closed drawer.</summary>
    public static UIQuestProgressDrawer Build()
    {
        var look = UiLook.Default;
        var canvas = UiFactory.Canvas(QuestProgressDrawer.DrawerName, UIUserLevelDrawerLook.kSortingOrder);
        var frame = UiFactory.Image(canvas, QuestProgressDrawer.DrawerName, s_badge, look.Radius);
        frame.raycastTarget = false;
        frame.RectTransform.At(new Vector2(1, 1), new Vector2(-kRightGap, -kTop), new Vector2(kWidth, kHeight));
        frame.SceneObject.SetActive(false);
        var drawer = frame.SceneObject.AddComponent<UiDrawer>();
        drawer.edge = DrawerEdge.Right;
        var card = UiFactory.Image(frame, "Card", s_card, look.Radius - 4);
        card.raycastTarget = false;
        card.RectTransform.Fill(4, 4, 4, 4);
        var view = frame.SceneObject.AddComponent<UIQuestProgressDrawer>();

        var badge = UiFactory.Image(card, "Badge", s_badge, 36);
        badge.raycastTarget = false;
        badge.RectTransform.At(new Vector2(0, 0.5f), new Vector2(14, 0), new Vector2(72, 72));
        var arrow = UiFactory.Image(badge, "Arrow", look.Text);
        arrow.sprite = Sprite.Of(QuestDrawerIcons.Arrow());
        arrow.raycastTarget = false;
        arrow.RectTransform.Fill(12, 12, 12, 12);

        QuestDrawerTexts.Caption(card, kCaptionTerm, s_badge);
        (view.titleText, view.descriptionText) = QuestDrawerTexts.NameAndDescription(card, look);
        view.questParams = view.descriptionText;

        var bar = UiFactory.Image(card, "Progress bar", s_barBack, 8);
        bar.raycastTarget = false;
        bar.RectTransform.At(new Vector2(0, 0), new Vector2(102, 12), new Vector2(390, 16));
        var fill = UiFactory.Image(bar, "Fill", s_fill, 8);
        fill.raycastTarget = false;
        fill.RectTransform.Fill(2, 2, 2, 2);
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        var progressor = bar.SceneObject.AddComponent<ProgressAnimator>();
        progressor.image = fill;
        progressor.duration = 0.6f;
        view.progressor = progressor;
        frame.SceneObject.SetActive(true);
        return view;
    }
}
