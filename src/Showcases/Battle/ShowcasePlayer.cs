using Backend.Contract;
using Engine.Platform;
using game_service;
using kolra.userdata.stats;

namespace Showcases.Battle;

/// <summary>The sign-in of the backend showcases: a new anonymous cloud user logs in to the backend.</summary>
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

    /// <summary>Signs a new anonymous user in and logs it in to the backend; a refused login fails with its code.</summary>
    public static async Task<CloudUser> LogInAsync()
    {
        var user = await CloudBackend.Auth.SignInAnonymouslyAsync();
        var login = await GameService.Login(await user.TokenAsync(false));
        if (login.code != ResponseCode.SUCCESS)
        {
            throw new InvalidOperationException("The backend refused the sign-in: " + login.code);
        }
        return user;
    }
}
