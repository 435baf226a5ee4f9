namespace game.liveops.mail_news;

/// <summary>The fixed names and texts of the news: its popup, the broker scopes and UI events its actions send, its date texts.</summary>
public static class NewsNames
{
    public const string kNewsPopup = "news/popup";

    /// <summary>Notified by the news action that no screen listens to.</summary>
    public const string kNewsSeventhScope = "news/seven";

    /// <summary>The UI event the news action 6 sends.</summary>
    public const string kNewsGameEvent = "news/event";

    public const string kDateFormat = "dd/MM/yyyy";

    /// <summary>Shown as the end of a news entry whose end equals its start.</summary>
    public const string kNoEndText = "Until further notice";

    /// <summary>The web view's margins for an address opened inside the game.</summary>
    public const int kWebMarginSide = 65;
    public const int kWebMarginTopBottom = 100;
}
