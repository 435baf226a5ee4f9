/*
 * Draws one mailbox entry and decides when its claim button can be pressed. Build creates the
 * labels, mark and button once and leaves the row hidden; Show then fills the same row with a
 * mail, or hides it for null, so a row can be reused. The row adds no click handler to the button,
 * so claiming is left to the code that holds the row.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using game_service;

/// <summary>One mail of the mailbox: its title and text, its gifts, the new-mail mark while unseen, and its claim button.</summary>
public sealed class MailRow : Component
{
    public static readonly Vector2 kSize = new(676, 110);

    private TextLabel _title = null!;
    private TextLabel _message = null!;
    private TextLabel _gifts = null!;
    private SceneObject _newMark = null!;

    public Button ClaimButton { get; private set; } = null!;

    /// <summary>The mail shown; none for an empty row.</summary>
    public MailDocs? Mail { get; private set; }

    public static MailRow Build(Component parent, Vector2 topLeft)
    {
        var look = UiLook.Default;
        var back = UiFactory.Image(parent, "Mail", look.Row, 14);
        back.RectTransform.At(new Vector2(0, 1), topLeft, kSize);
        var row = back.SceneObject.AddComponent<MailRow>();
        var mark = UiFactory.Image(back, "New", new Color(239, 83, 80), 8);
        mark.RectTransform.At(new Vector2(0, 1), new Vector2(10, -14), new Vector2(16, 16));
        row._newMark = mark.SceneObject;
        row._title = UiFactory.Label(back, string.Empty, 24, look.Header, TextAnchor.MiddleLeft);
        row._title.bold = true;
        row._title.RectTransform.At(new Vector2(0, 1), new Vector2(34, -6), new Vector2(440, 32));
        row._message = UiFactory.Label(back, string.Empty, 19, look.Text, TextAnchor.MiddleLeft);
        row._message.RectTransform.At(new Vector2(0, 1), new Vector2(34, -40), new Vector2(460, 28));
        row._gifts = UiFactory.Label(back, string.Empty, 19, new Color(255, 206, 84), TextAnchor.MiddleLeft);
        row._gifts.RectTransform.At(new Vector2(0, 1), new Vector2(34, -72), new Vector2(460, 28));
        row.ClaimButton = UiFactory.Button(back, "Claim", "Claim", look.Button, look with { FontSize = 22 });
        row.ClaimButton.GetComponent<RectTransform>()!.At(new Vector2(1, 0.5f), new Vector2(-12, 0), new Vector2(150, 48));
        row.SceneObject.SetActive(false);
        return row;
    }

    /// <summary>
    /// Null hides the row and clears Mail but leaves the old texts in place, since the next mail
    /// overwrites them.
    /// </summary>
    public void Show(MailDocs? mail)
    {
        Mail = mail;
        SceneObject.SetActive(mail is not null);
        if (mail is null)
        {
            return;
        }
        _title.text = mail.title;
        _message.text = mail.message;
        _gifts.text = mail.itemGift.Count == 0
            ? "No gifts"
            : (mail.isClaim ? "Claimed: " : "Gifts: ") + string.Join(", ", mail.itemGift.Select(Describe));
        // An isActive mail counts as already seen, so the mark shows only while the flag is false.
        _newMark.SetActive(!mail.isActive);
        // Must follow the assignment of Mail, which Usable reads; it also undoes an earlier
        // Usable(false).
        Usable(true);
    }

    /// <summary>
    /// A true argument only permits the button: with no mail, a claimed mail or an empty gift list
    /// it stays disabled.
    /// </summary>
    public void Usable(bool usable) => ClaimButton.interactable = usable && Mail is { isClaim: false, itemGift.Count: > 0 };

    private static string Describe(MailReward gift)
    {
        // NumberStyles.None accepts digits only, so "-1", " 5" or an empty id fails to parse and
        // the gift is described as IGC.
        var kind = int.TryParse(gift.itemId, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var code)
            ? (ItemType)code
            : ItemType.IGC;
        // An emoji's data is parsed as its id, and the raw data is shown when no configuration is
        // found; other kinds read it as an amount.
        return kind switch
        {
            ItemType.Emoji => "emoji " + (GameConfig.Ins?.FindEmojiConfig(int.Parse(gift.data, System.Globalization.CultureInfo.InvariantCulture))?.DisplayName ?? gift.data),
            _ => RewardTexts.Amount(kind, gift.data) + " " + kind,
        };
    }
}
