using System.Globalization;
using Backend.Contract.Records;
using Engine;
using Engine.Platform;
using Engine.UI;
using game.battle.broker;
using game.core;
using game.lobby.settings;
using game.lobby.view;

namespace game.liveops.mail_news;

/// <summary>
/// One news entry: its title, text, period and picture, and its action on a click. Actions 1 to 7 and 10 close the
/// popup first and then lead to a lobby target; action 8 opens the entry's address in the system's browser and 9 in
/// the in-game web view, both keeping the popup and both only for an absolute http or https address (anything else
/// is logged and ignored); any other action does nothing.
/// </summary>
public sealed class NewsSlotControl : Component
{
    public TextLabel? titleText;
    public TextLabel? desText;
    public TextLabel? dayBeginText;
    public TextLabel? dayEndText;
    public Image? imageNews;
    public SceneObject? timeLimitObj;
    public Button? actionButton;
    public NewsData? newsRecord;

    protected override void Awake() => actionButton?.Clicked += ActionClick;

    /// <summary>Shows the entry, then loads its picture; a picture that cannot be had leaves the image empty.</summary>
    public async Task SetRecord(int index, NewsData record)
    {
        newsRecord = record;
        titleText?.text = record.title;
        desText?.text = record.description;
        dayBeginText?.text = record.timeStart.ToString(NewsNames.kDateFormat, CultureInfo.InvariantCulture);
        dayEndText?.text = record.timeEnd == record.timeStart
            ? NewsNames.kNoEndText
            : record.timeEnd.ToString(NewsNames.kDateFormat, CultureInfo.InvariantCulture);
        imageNews?.sprite = null;
        var picture = await GameGlobals.GetImage(record.hyperlink);
        if (newsRecord == record && this.IsAlive())
        {
            imageNews?.sprite = picture;
        }
    }

    public void ActionClick()
    {
        if (newsRecord is not { } record)
        {
            return;
        }
        switch (record.action)
        {
            case 1:
                CloseThenNotify(LobbyNames.kNewsPlayPvp);
                break;
            case 2:
                CloseThenNotify(LobbyNames.kNewsPlayCoop);
                break;
            case 3:
                CloseThenNotify(LobbyNames.kNewsOpenChallenge);
                break;
            case 4:
                CloseThenNotify(LobbyNames.kNewsOpenShop);
                break;
            case 5:
                CloseThenNotify(LobbyNames.kNewsOpenInventory);
                break;
            case 6:
                CloseThenSend(NewsNames.kNewsGameEvent);
                break;
            case 7:
                CloseThenNotify(NewsNames.kNewsSeventhScope);
                break;
            case 8:
                if (WebAddress(record.actionData) is { } page)
                {
                    UrlOpener.Open(page);
                }
                break;
            case 9:
                if (WebAddress(record.actionData) is { } inGame)
                {
                    WebViewManager.Ins.Open(inGame, NewsNames.kWebMarginSide, NewsNames.kWebMarginTopBottom,
                        NewsNames.kWebMarginSide, NewsNames.kWebMarginTopBottom);
                }
                break;
            case 10:
                CloseThenSend(SettingButton.kOpenSettingKey);
                break;
        }
    }

    /// <summary>The address when it is an absolute http or https one; anything else is logged and gives none.</summary>
    public static string? WebAddress(string address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps))
        {
            return uri.AbsoluteUri;
        }
        Log.Warning($"A news entry's address is not an http or https address and is not opened: {address}");
        return null;
    }

    private static void CloseThenNotify(string scope)
    {
        BrimwaldNewsPopup.Dismiss();
        GameBroker.Notify(scope);
    }

    private static void CloseThenSend(string gameEvent)
    {
        BrimwaldNewsPopup.Dismiss();
        UiSystem.Require().Bus.Send(gameEvent);
    }
}
