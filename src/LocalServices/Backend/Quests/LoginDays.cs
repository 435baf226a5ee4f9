using LocalServices.Backend.State;

namespace LocalServices.Backend.Quests;

/// <summary>
/// Counts the server days a player is seen on, towards the login-day gifts: the first sign-in or ping of a server day
/// adds one day, any later one that day adds nothing.
/// </summary>
public sealed class LoginDays(BackendDocuments documents, TimeProvider clock)
{
    public void Seen(string userId)
    {
        var today = ServerDays.Today(clock);
        if (documents.Player<DailyGiftState>(userId).LastLoginDay == today)
        {
            return;
        }
        documents.UpdatePlayer<DailyGiftState>(userId, state =>
        {
            if (state.LastLoginDay != today)
            {
                state.LastLoginDay = today;
                state.LoginDays++;
            }
        });
    }
}
