/*
 * Builds the season prize table popup and hands its parts to SeasonRewardPopup.
 * SeasonRewardPopup.Show calls Register when the name is not yet known, and Build then runs on the
 * popup's root. The header, the totals and the prize row template all get their columns from
 * Columns, so they line up. Build leaves the prize rows empty; the popup's OnShow copies the
 * template for them and fills in the totals, the countdown and the player's place.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using kolra;
using kolra.ui.widgets;

namespace game.liveops.rewards.season;

/// <summary>
/// The season prize table popup in the default look, registered in the popup database: the season title and
/// countdown, a header row, a column of prize rows, the totals, the player's place and prize, and a close button.
/// </summary>
public static class SeasonRewardPopupLook
{
    private static readonly Color s_zek = new(120, 200, 255);

    public static void Register() => PopupDatabase.Register(SeasonRewardPopup.kPopupName, Build);

    private static void Build(SceneObject root)
    {
        var look = UiLook.Default;
        var (_, panel) = UiFactory.Popup(root, new Vector2(700, 900), look);
        var popup = root.AddComponent<SeasonRewardPopup>();
        popup.seasonText = UiFactory.Label(panel, string.Empty, 40, look.Header, name: "Season");
        popup.seasonText.bold = true;
        popup.seasonText.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -22), new Vector2(640, 56));
        var time = UiFactory.Label(panel, string.Empty, 24, look.Text, name: "Countdown");
        time.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -80), new Vector2(640, 32));
        time.SceneObject.AddComponent<TickInterval>();
        // Only prepared here; OnShow starts it with the seconds left in the season, raised to 0 if
        // negative.
        popup.seasonCountDownt = time.SceneObject.AddComponent<UICountDownTime>();
        popup.seasonCountDownt.timeText = time;
        var header = Row(panel.RectTransform, "Header", look.Header);
        header.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -124), new Vector2(640, 40));
        header.SetRowTexts("Place", "ZEK each", "Places", "Pool");
        // With rows 46 high and gaps of 4, ten rows take 496 of the 500 height; an eleventh would
        // need 546.
        var rows = UiFactory.Element(panel, "Rows").At(new Vector2(0.5f, 1), new Vector2(0, -170), new Vector2(640, 500));
        var layout = rows.SceneObject.AddComponent<VerticalLayoutGroup>();
        (layout.spacing, layout.childControlWidth, layout.childForceExpandWidth, layout.childControlHeight) = (4, true, true, true);
        popup.rewardTrans = rows;
        // The template sits under its own inactive parent, so it stays out of sight. It must not
        // be placed under Rows, because SetupRewardDetail treats the children there as prize rows
        // by index.
        var templates = UiFactory.Element(panel, "Templates");
        templates.SceneObject.SetActive(false);
        var template = UiFactory.Image(templates, "Prize", look.Row, 10);
        template.SceneObject.AddComponent<LayoutElement>().preferredHeight = 46;
        // The slot goes on the template's own object because SetupRewardDetail looks for
        // SeasonRewardSlot on each copy's root.
        popup.rewardSlotTemplate = Columns(template.RectTransform, Color.White);
        var totals = Row(panel.RectTransform, "Totals", look.Header);
        totals.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -680), new Vector2(640, 40));
        // Only the last two columns are filled later, with the sums of places and pools; a total
        // of the per-player prizes is not shown, so that column stays blank.
        totals.SetRowTexts("Total", string.Empty, string.Empty, string.Empty);
        (popup.slotTxt, popup.totalZEKTxt) = (totals.Slot.slotReward, totals.Slot.totalReward);
        var mine = UiFactory.Image(panel, "Mine", new Color(255, 220, 110, 70), 12);
        mine.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -730), new Vector2(640, 50));
        popup.myRankTxt = UiFactory.Label(mine, string.Empty, 28, look.Header, TextAnchor.MiddleLeft, "MyPlace");
        popup.myRankTxt.RectTransform.At(new Vector2(0, 0.5f), new Vector2(20, 0), new Vector2(300, 44));
        popup.myRewardTxt = UiFactory.Label(mine, string.Empty, 28, s_zek, TextAnchor.MiddleRight, "MyPrize");
        popup.myRewardTxt.RectTransform.At(new Vector2(1, 0.5f), new Vector2(-20, 0), new Vector2(300, 44));
        // SeasonRewardPopup.Start connects this button to Hide, so no handler is added here.
        popup.closeButton = UiFactory.Button(panel, "Close", "Close", look.SecondaryButton, look);
        popup.closeButton.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(0, 24), new Vector2(220, 64));
    }

    /// <summary>A row of four columns on a new element.</summary>
    private static (RectTransform RectTransform, SeasonRewardSlot Slot) Row(RectTransform parent, string name, Color color)
    {
        var row = UiFactory.Element(parent, name);
        return (row, Columns(row, color));
    }

    /// <summary>The four columns of a row on the row's own object.</summary>
    private static SeasonRewardSlot Columns(RectTransform row, Color color)
    {
        var slot = row.SceneObject.AddComponent<SeasonRewardSlot>();
        slot.rankTxt = Column(row, "Place", 0, TextAnchor.MiddleLeft, color);
        slot.rewardTxt = Column(row, "Each", 1, TextAnchor.MiddleRight, s_zek);
        slot.slotReward = Column(row, "Count", 2, TextAnchor.MiddleRight, color);
        slot.totalReward = Column(row, "Pool", 3, TextAnchor.MiddleRight, color);
        return slot;
    }

    /// <summary>
    /// Centres a label in one quarter of the row: column 0 lies at 0.125 of the width and column 3
    /// at 0.875. On a 640-wide row a quarter is 160, so the 150-wide label leaves a gap of 10. The
    /// 4f matters, as integer division would give 0 for all four columns.
    /// </summary>
    private static TextLabel Column(RectTransform row, string name, int column, TextAnchor anchor, Color color)
    {
        var label = UiFactory.Label(row, string.Empty, 24, color, anchor, name);
        label.RectTransform.At(new Vector2(column / 4f + 0.125f, 0.5f), Vector2.Zero, new Vector2(150, 40));
        return label;
    }

    /// <summary>
    /// Writes fixed captions in column order, without the number formatting of SetRow. It relies on
    /// Columns having set all four labels, since none is checked for null.
    /// </summary>
    private static void SetRowTexts(this (RectTransform RectTransform, SeasonRewardSlot Slot) row, string place, string each, string count, string pool)
    {
        (row.Slot.rankTxt!.text, row.Slot.rewardTxt!.text, row.Slot.slotReward!.text, row.Slot.totalReward!.text) = (place, each, count, pool);
    }
}
