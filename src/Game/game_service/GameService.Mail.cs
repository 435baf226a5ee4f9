using Backend.Contract;
using Backend.Contract.Records;
using Backend.Contract.Routes;
using game_service.records;
using kolra.web;
using Wire;

namespace game_service;

/// <summary>
/// The mailbox, the news and the broadcast ticker: the mail list (read into <see cref="MailsData"/>, reported through
/// a callback), the claim of a mail's gifts, marking a mail seen, deleting a mail, the news of the client's platform
/// and version (read into <see cref="NewsData"/>) and the broadcast messages, which nothing caches.
/// </summary>
public static partial class GameService
{
    private const string NewsTypeKey = "type";
    private const string NewsVersionPrefix = "v";
    private const string NewsTypeValue = "news";
    private const int NewsDayValue = 0;
    private const int MailPage = 1;
    private const int MailPageSize = 100;
    private const int NewsLimit = 1000;
    private const string UnreadMailText = "the mail list was not read: ";

    /// <summary>The first hundred mails as last read; empty after any failed read, none before the first.</summary>
    public static List<MailDocs>? MailsData { get => State.MailsData; set => State.MailsData = value; }

    /// <summary>The news as last read; empty after any failed read, none before the first.</summary>
    public static List<NewsData>? NewsData { get => State.NewsData; set => State.NewsData = value; }

    /// <summary>
    /// Reads the first page of a hundred mails into <see cref="MailsData"/>, then calls the callback once. Any failure
    /// (transport, a code other than success, an answer without mails or one that cannot be read) is logged and leaves
    /// an empty list. It returns at once.
    /// </summary>
    public static async void GetMailList(string userId, Action? callback = null)
    {
        List<MailDocs> mails = [];
        try
        {
            var answer = await GameServiceAPI.Get<MailResult>(MailRoutes.MailList, FormFields.Page, MailPage, FormFields.Limit, MailPageSize, FormFields.UserId, userId);
            if (answer is { code: ResponseCode.SUCCESS, data.docs: { } docs })
            {
                mails = docs;
            }
            else
            {
                GameServiceAPI.LogError(nameof(GetMailList) + ": " + UnreadMailText + answer.code);
            }
        }
        catch (Exception exception) when (exception is GameServiceException or System.Text.Json.JsonException)
        {
            GameServiceAPI.LogError(nameof(GetMailList) + ": " + exception.Message);
        }
        MailsData = mails;
        callback?.Invoke();
    }

    public static Task<MailGiftResult> ClaimMailGift(string mailEventID, string userID) =>
        Call(nameof(ClaimMailGift), () => GameServiceAPI.Post<MailGiftResult>(MailRoutes.ClaimMail,
            WebRequestBuilder.BuilForm(FormFields.MailEventID, mailEventID, FormFields.UserID, userID)));

    public static Task<SimpleResponse> UpdateSeenMail(string mailEventID) =>
        Call(nameof(UpdateSeenMail), () => GameServiceAPI.Post<SimpleResponse>(GameServiceAPI.Route(MailRoutes.SeenMail, mailEventID), null));

    public static Task<SimpleResponse> DeleteMail(string mailEventID) =>
        Call(nameof(DeleteMail), () => GameServiceAPI.Post<SimpleResponse>(GameServiceAPI.Route(MailRoutes.DeleteMail, mailEventID), null));

    /// <summary>Reads the news of the client's platform and version; a failure or an answer without news leaves an empty list.</summary>
    public static Task<NewsResult> GetNewsLinkData() =>
        Call(nameof(GetNewsLinkData), async () =>
        {
            var answer = await GameServiceAPI.Get<NewsResult>(NewsRoutes.News, BackendWire.PlatformHeader, Platform,
                BackendWire.VersionHeader, NewsVersionPrefix + State.version, FormFields.Day, NewsDayValue, NewsTypeKey, NewsTypeValue, FormFields.Limit, NewsLimit);
            NewsData = answer.data?.docs ?? [];
            return answer;
        }, static () => NewsData = []);

    public static Task<GetBoardcastResult> GetBroadcasts() =>
        Call(nameof(GetBroadcasts), () => GameServiceAPI.Get<GetBoardcastResult>(BroadcastRoutes.Broadcast));
}
