using Engine.Platform;
using game_service;
using kolra;

/// <summary>The sign-in of the online showcases: a new anonymous cloud user logs in to the backend and downloads its cards.</summary>
public static class ShowcasePlayer
{
    /// <summary>Signs in and, once the backend accepts the login, downloads the cards, which the decks take; gives whether it accepted it.</summary>
    public static async Task<bool> SignInAsync()
    {
        var user = await CloudBackend.Auth.SignInAnonymouslyAsync();
        var login = await GameService.Login(await user.TokenAsync(false));
        UserStatIds.SetUserId(user.UserId);
        if (login.code != ResponseCode.SUCCESS)
        {
            return false;
        }
        await GetHeroesData.ReloadHeroes();
        return true;
    }
}
