namespace game_service;

/// <summary>The player's mail.</summary>
public static partial class GameService
{
    private const string MailListAction = "mail/list";
    private const string UserIdKey = "userID";

    public static List<MailData> MailsData { get => State.MailsData; set => State.MailsData = value; }

    /// <summary>
    /// Reads the mail of the user; <paramref name="callback"/>, when given, hears the result. A failed read leaves
    /// an empty list.
    /// </summary>
    public static async Task<MailListResult> GetMailList(string userId, Action<MailListResult>? callback)
    {
        var result = await Call(nameof(GetMailList), async () =>
        {
            var answer = await GameServiceAPI.Get<MailListResult>(MailListAction, UserIdKey, userId);
            MailsData = answer.data ?? [];
            return answer;
        }, static () => MailsData = []);
        callback?.Invoke(result);
        return result;
    }
}
