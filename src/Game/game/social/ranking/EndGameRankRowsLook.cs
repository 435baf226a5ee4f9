using System.Numerics;
using Engine;
using Engine.UI;

namespace game.social.ranking;

/// <summary>
/// Builds the rank update panel of the end view, hidden until a ranked match filled it: a title, the player's own
/// slot under <see cref="EndGameRankUpdate.userRankSlotTrans"/> and the row slots under
/// <see cref="EndGameRankUpdate.rankUpdateSlotTrans"/>, with the rank update that collects their rows.
/// </summary>
public static class EndGameRankRowsLook
{
    public const string kTitle = "Rank update";
    public const int kShownRows = 4;
    public const float kRowHeight = 36;
    public const float kRowSpacing = 4;
    public const float kOwnHeight = 44;
    public const float kWidth = 520;

    private const float kPlaceWidth = 150;

    private static readonly Color s_own = new(60, 110, 90);

    /// <summary>The panel under the parent, its top edge at the position from the parent's bottom centre.</summary>
    public static EndGameRankRows Build(Component parent, Vector2 position)
    {
        var look = UiLook.Default;
        var listHeight = kShownRows * kRowHeight + (kShownRows - 1) * kRowSpacing;
        var height = 96 + listHeight + 12;
        var panel = UiFactory.Image(parent, "Rank update", look.Panel, look.Radius);
        panel.RectTransform.At(new Vector2(0.5f, 0), position - new Vector2(0, height), new Vector2(kWidth + 40, height));
        var title = UiFactory.Label(panel, kTitle, 26, look.Header, name: "Title");
        title.bold = true;
        title.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -6), new Vector2(kWidth, 32));

        var update = panel.SceneObject.AddComponent<EndGameRankUpdate>();
        update.userRankSlotTrans = UiFactory.Element(panel, "Own place").At(new Vector2(0.5f, 1), new Vector2(0, -44), new Vector2(kWidth, kOwnHeight));
        update.rankUpdateSlotTrans = UiFactory.Element(panel, "Places").At(new Vector2(0.5f, 1), new Vector2(0, -96), new Vector2(kWidth, listHeight));

        var rows = panel.SceneObject.AddComponent<EndGameRankRows>();
        rows.update = update;
        rows.ownSlot = Slot(update.userRankSlotTrans, "Own", 0, kOwnHeight, look);
        for (var i = 0; i < kShownRows; i++)
        {
            rows.slots.Add(Slot(update.rankUpdateSlotTrans, $"Place {i}", -i * (kRowHeight + kRowSpacing), kRowHeight, look));
        }
        panel.SceneObject.SetActive(false);
        return rows;
    }

    /// <summary>A row of the panel's width: the place on the left, the name beside it and the rank points on the right.</summary>
    private static EndGameRankSlot Slot(RectTransform parent, string name, float y, float height, UiLook look)
    {
        var row = UiFactory.Image(parent, name, look.Row, 10);
        row.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, y), new Vector2(kWidth, height));
        var slot = row.SceneObject.AddComponent<EndGameRankSlot>();
        (slot.background, slot.rowColor, slot.ownColor) = (row, look.Row, s_own);
        slot.rankText = UiFactory.Label(row, string.Empty, height * 0.5f, look.Header, TextAnchor.MiddleLeft, "Place");
        slot.rankText.bold = true;
        slot.rankText.RectTransform.At(new Vector2(0, 0.5f), new Vector2(14, 0), new Vector2(kPlaceWidth, height));
        slot.nameText = UiFactory.Label(row, string.Empty, height * 0.45f, look.Text, TextAnchor.MiddleLeft, "Name");
        slot.nameText.RectTransform.At(new Vector2(0, 0.5f), new Vector2(kPlaceWidth + 24, 0), new Vector2(kWidth - kPlaceWidth - 140, height));
        slot.pointsText = UiFactory.Label(row, string.Empty, height * 0.45f, look.Text, TextAnchor.MiddleRight, "Points");
        slot.pointsText.RectTransform.At(new Vector2(1, 0.5f), new Vector2(-14, 0), new Vector2(110, height));
        return slot;
    }
}
