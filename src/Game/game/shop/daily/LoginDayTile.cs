/*
 * Build nests the parts once: a frame, a face inset within it, and on the face the labels, the
 * gift's icon holder and the check mark. Show then fills them from one calendar record and can be
 * called again for each new read, since it sets every part that varies. The tile decides nothing
 * itself: whether the day is claimed or is today's comes from the caller.
 */
using System.Numerics;
using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game.core;
using game_service.records;

namespace game.shop.daily;

/// <summary>
/// One day of the login calendar drawn from shapes and text: the day, its gift's icon and amount on a face in the
/// gift's rarity colour, framed brightly when it is the day to claim, and a check mark once claimed.
/// </summary>
public sealed class LoginDayTile : Component
{
    /// <summary>
    /// The calendar spaces its tiles by this width, so changing it moves the neighbours as well.
    /// </summary>
    public static readonly Vector2 kSize = new(92, 140);

    private static readonly Color s_today = new(255, 220, 110);
    private static readonly Color s_claimed = new(70, 190, 100);

    private Image _frame = null!;
    private Image _face = null!;
    private TextLabel _day = null!;
    private TextLabel _amount = null!;
    private RectTransform _icon = null!;
    private SceneObject _check = null!;

    /// <summary>Whether the day is shown as claimed.</summary>
    public bool Claimed { get; private set; }

    public static LoginDayTile Build(Component parent, Vector2 topLeft)
    {
        // The frame is fully transparent until Show marks the day as today.
        var frame = UiFactory.Image(parent, "Login day", new Color(0, 0, 0, 0), 16);
        frame.RectTransform.At(new Vector2(0, 1), topLeft, kSize);
        var tile = frame.SceneObject.AddComponent<LoginDayTile>();
        tile._frame = frame;
        tile._face = UiFactory.Image(frame, "Face", Color.Gray, 12);
        // The inset of 4 on each side leaves an 84 by 132 face, and the uncovered rim is what
        // shows the frame's colour.
        tile._face.RectTransform.Fill(4, 4, 4, 4);
        tile._day = UiFactory.Label(tile._face, string.Empty, 19, UiLook.Default.Text);
        tile._day.bold = true;
        tile._day.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -6), new Vector2(84, 26));
        tile._icon = UiFactory.Element(tile._face, "Gift").At(new Vector2(0.5f, 0.5f), new Vector2(0, 2), new Vector2(48, 48));
        tile._amount = UiFactory.Label(tile._face, string.Empty, 18, UiLook.Default.Text);
        tile._amount.RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, 6), new Vector2(84, 24));
        var check = UiFactory.Image(tile._face, "Claimed", s_claimed, 18);
        check.RectTransform.At(new Vector2(1, 0.5f), new Vector2(-2, -16), new Vector2(34, 34));
        var mark = UiFactory.Label(check, "✓", 26, Color.White);
        mark.bold = true;
        mark.RectTransform.Fill();
        // The mark is a child of the check's image, so switching this one object shows or hides
        // both.
        tile._check = check.SceneObject;
        return tile;
    }

    public void Show(DailyLoginReward day, bool claimed, bool today)
    {
        Claimed = claimed;
        _day.text = "Day " + day.day;
        _face.color = RarityFace(day.rarity);
        // Reset to transparent on other days, so a tile that was today's loses its highlight on
        // the next read.
        _frame.color = today ? s_today : new Color(0, 0, 0, 0);
        // A day without a gift is drawn from a default record, so the icon and amount below need
        // no null checks.
        var gift = day.itemGift ?? new DailyRewardItems();
        ItemIcon.Redraw(_icon, (ItemType)gift.itemId, 48);
        _amount.text = RewardTexts.Amount((ItemType)gift.itemId, gift.data);
        _check.SetActive(claimed);
    }

    /// <summary>
    /// The match is exact and case-sensitive; other text, or null, gets the plain slate colour.
    /// </summary>
    private static Color RarityFace(string rarity) => rarity switch
    {
        "R" => new Color(44, 84, 150),
        "SR" => new Color(110, 50, 150),
        "SSR" => new Color(170, 110, 30),
        _ => new Color(62, 72, 104),
    };
}
