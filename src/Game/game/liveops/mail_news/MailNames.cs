namespace game.liveops.mail_news;

/// <summary>The fixed names and texts of the mailbox: its popups, its broker scopes, its date formats and amount texts.</summary>
public static class MailNames
{
    public const string kMailboxPopup = "mail/mailbox";
    public const string kMailDetailPopup = "mail/detail";

    /// <summary>Notified when the mail list was read or a mail was seen.</summary>
    public const string kMailListScope = "mail/list";

    /// <summary>Notified when a mail was deleted.</summary>
    public const string kMailDeletedScope = "mail/deleted";

    public const string kRowDateFormat = "dd/MM/yyyy";
    public const string kDetailDateFormat = "dd/MM/yyyy HH:mm";

    /// <summary>The amount text of a gift that is one item (a hero, an emoji, a skin).</summary>
    public const string kSingleItemText = "x1";

    /// <summary>The text before the amount of a plain gift.</summary>
    public const string kAmountPrefix = "x";

    public const string TXT_MAIL_HERO_TITLE = "TXT_MAIL_HERO_TITLE";
    public const string TXT_MAIL_HERO_DESC = "TXT_MAIL_HERO_DESC";
}
