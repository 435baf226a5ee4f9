/*
 * Builds the mail detail popup's object tree in code and hands its parts to a MailDetailPopup
 * component through that component's public fields. MailDetailPopup.Show calls RegisterOnce before
 * it asks for the popup by name, and the registered builder, Build, then lays out the panel, with
 * BuildGifts and Gift adding the gift area and its card. The look only sets the starting
 * visibility; MailDetailPopup decides from the mail which of the gift area, claim button, claimed
 * mark and delete button show. GiftTable gives the card its names and icons, read from the game
 * data while the popup is being built.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using game.core;
using game.shop;
using kolra;
using kolra.data.definitions;

namespace game.liveops.mail_news;

/// <summary>
/// The mail detail in the default look: the title, the send date and the text over the gift area (a row of gift
/// cards, each an icon, a name and an amount, with the claim button or the claimed mark), the delete button and a
/// close button. The gift cards know every plain gift kind a mail can carry by its currency's icon and a name.
/// </summary>
public static class MailDetailPopupLook
{
    public const string kGiftsTerm = "TXT_MAIL_GIFTS";
    public const string kClaimTerm = "TXT_MAIL_CLAIM";
    public const string kClaimedTerm = "TXT_MAIL_CLAIMED";

    /// <summary>The name shown for each plain gift kind.</summary>
    public static readonly IReadOnlyList<(ItemType Type, string Name)> kPlainGifts = ItemNames.kPlain;

    private static readonly Color s_card = new(30, 36, 56);

    /// <summary>
    /// Runs on every MailDetailPopup.Show, so the check for the name keeps later calls from
    /// registering the builder again.
    /// </summary>
    public static void RegisterOnce()
    {
        if (!PopupDatabase.Contains(MailNames.kMailDetailPopup))
        {
            PopupDatabase.Register(MailNames.kMailDetailPopup, Build);
        }
    }

    /// <summary>The gift table: every plain kind with its name and, where the game data has one, its icon.</summary>
    public static List<GiftData> GiftTable() =>
        [.. kPlainGifts.Select(static gift => new GiftData { type = gift.Type, description = gift.Name, icon = IconOf(gift.Type) })];

    private static void Build(SceneObject root)
    {
        var look = UiLook.Default;
        var (_, panel) = UiFactory.Popup(root, new Vector2(640, 860), look);
        // The component sits on the root while the visible parts hang under the panel, so it
        // reaches them only through the fields assigned below.
        var popup = root.AddComponent<MailDetailPopup>();
        MailboxPopupLook.Envelope(panel, new Vector2(30, 370), new Vector2(90, 62));
        popup.titleText = UiFactory.Label(panel, string.Empty, 38, look.Header, TextAnchor.MiddleLeft, "Title");
        popup.titleText.bold = true;
        popup.titleText.RectTransform.At(new Vector2(0, 1), new Vector2(140, -26), new Vector2(470, 52));
        popup.daySendText = UiFactory.Label(panel, string.Empty, 22, look.Text, TextAnchor.MiddleLeft, "Sent");
        popup.daySendText.RectTransform.At(new Vector2(0, 1), new Vector2(140, -80), new Vector2(470, 30));
        var letter = UiFactory.Image(panel, "Letter", new Color(250, 244, 226), 12);
        // Offsets run from the anchored edge of the 860 high panel: the letter takes 130 to 380
        // from the top, the gift area 400 to 710, and the bottom buttons 30 to 106 from the
        // bottom. A taller letter must push the gift area down.
        letter.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -130), new Vector2(580, 250));
        popup.messageText = UiFactory.Label(letter, string.Empty, 26, look.DarkText, TextAnchor.UpperLeft, "Message");
        popup.messageText.wrap = true;
        popup.messageText.RectTransform.Fill(20, 20, 16, 16);
        BuildGifts(panel, popup, look);
        var delete = UiFactory.Button(panel, "Delete", string.Empty, look.SecondaryButton, look);
        Localize(delete, ScriptTerms.TXT_DELETE);
        delete.GetComponent<RectTransform>()!.At(new Vector2(0, 0), new Vector2(40, 30), new Vector2(250, 76));
        popup.deleteMailObj = delete.SceneObject;
        // Hidden until MailDetailPopup finds the mail deletable: at once without gifts, otherwise
        // when they are claimed.
        delete.SceneObject.SetActive(false);
        var close = UiFactory.Button(panel, "Close", string.Empty, look.Row, look);
        Localize(close, ScriptTerms.TXT_CLOSE);
        close.GetComponent<RectTransform>()!.At(new Vector2(1, 0), new Vector2(-40, 30), new Vector2(250, 76));
        popup.closeButton = close;
    }

    /// <summary>
    /// The buttons are created with empty text, and this puts the term on their label. Inactive
    /// children are searched too; a button without a label would throw here.
    /// </summary>
    private static void Localize(Button button, string term) => button.GetComponentInChildren<TextLabel>(includeInactive: true)!.Localized(term);

    private static void BuildGifts(Image panel, MailDetailPopup popup, UiLook look)
    {
        var area = UiFactory.Image(panel, "Gift area", new Color(56, 66, 98), 14);
        area.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -400), new Vector2(580, 310));
        // Switching this one object off hides the heading, the cards and the claim controls
        // together for a mail without gifts.
        popup.giftContent = area.SceneObject;
        var heading = UiFactory.Label(area, string.Empty, 28, look.Header, name: "Heading").Localized(kGiftsTerm);
        heading.bold = true;
        heading.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -8), new Vector2(300, 40));
        var gifts = UiFactory.Element(area, "Gifts").At(new Vector2(0.5f, 1), new Vector2(0, -52), new Vector2(560, 150));
        // Four cards fit the 560 wide row: 4 × 126 plus 3 gaps of 12 is 540. A fifth would need
        // 678.
        var row = gifts.SceneObject.AddComponent<HorizontalLayoutGroup>();
        (row.spacing, row.childAlignment) = (12, TextAnchor.MiddleCenter);
        // This card stays inactive under the transform that the popup passes to its list container
        // together with the mail's gifts, so it never shows as a gift itself.
        Gift(gifts, look).SceneObject.SetActive(false);
        popup.giftTrans = gifts.Transform;
        var claim = UiFactory.Button(area, "Claim", string.Empty, look.Button, look);
        Localize(claim, kClaimTerm);
        // The claim button and the claimed mark below share one place and size, which works
        // because MailDetailPopup shows one of them at a time.
        claim.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(0, 16), new Vector2(260, 76));
        popup.giftClaimObj = claim.SceneObject;
        var claimed = UiFactory.Label(area, string.Empty, 32, look.Button, name: "Claimed").Localized(kClaimedTerm);
        claimed.bold = true;
        claimed.RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, 16), new Vector2(260, 76));
        popup.giftClaimedObj = claimed.SceneObject;
        claimed.SceneObject.SetActive(false);
    }

    private static UIMailGift Gift(RectTransform parent, UiLook look)
    {
        var card = UiFactory.Image(parent, "Gift", s_card, 12);
        card.RectTransform.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(126, 150));
        var gift = card.SceneObject.AddComponent<UIMailGift>();
        gift.icon = UiFactory.Image(card, "Icon", Color.White);
        gift.icon.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -8), new Vector2(64, 64));
        gift.gilfDecsText = UiFactory.Label(card, string.Empty, 18, look.Text, name: "Name");
        gift.gilfDecsText.RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, 38), new Vector2(120, 40));
        gift.gilfDecsText.wrap = true;
        gift.amountText = UiFactory.Label(card, string.Empty, 24, look.Header, name: "Amount");
        gift.amountText.bold = true;
        gift.amountText.RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, 6), new Vector2(120, 30));
        // The table is filled here, once per built card, so game data that arrives later does not
        // add icons to it.
        gift.lsGiftData = GiftTable();
        return gift;
    }

    /// <summary>The icon the game's reward entry of the kind shows; none when the game data has no icon for it.</summary>
    private static Texture? IconOf(ItemType kind)
    {
        // Without loaded game data the gifts keep their names and have no icons.
        if (GameDefinitionAsset.Ins is null)
        {
            return null;
        }
        try
        {
            // Only the icon of this entry is used, so the amount is a plain "0".
            var entry = GameGlobals.BuildRewardEntry(kind, "0");
            // The first icon present wins, in the order currency, stat, item.
            return entry.currency?.icon ?? entry.stat?.icon ?? entry.item?.icon;
        }
        catch (Exception failure) when (failure is InvalidOperationException or ArgumentOutOfRangeException or NullReferenceException)
        {
            // A kind whose entry cannot be built loses only its own icon, and the rest of the
            // table is still made. Exceptions of other types pass through and stop the building of
            // the popup.
            Log.Warning($"No icon for mail gifts of kind {kind}: {failure.Message}");
            return null;
        }
    }
}
