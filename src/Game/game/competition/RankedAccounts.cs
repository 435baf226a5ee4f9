using Backend.Contract;
using Engine.Platform;
using game_service;

namespace game.competition;

/// <summary>
/// Several accounts played from this one client in turn: each signed in to the cloud once, and the backend client
/// switched to an account by signing the last one out and this one in again with its own token (its cards downloaded when asked).
/// </summary>
public sealed class RankedAccounts
{
    private readonly List<(CloudUser User, string Name)> _accounts = [];

    public int Count => _accounts.Count;

    public string UserId(int account) => _accounts[account].User.UserId;

    public string Name(int account) => _accounts[account].Name;

    /// <summary>Signs in a new anonymous account under the display name and downloads its starting cards.</summary>
    public async Task Add(string name)
    {
        var user = await CloudBackend.Auth.SignInAnonymouslyAsync();
        _accounts.Add((user, name));
        await SwitchTo(_accounts.Count - 1, withCards: true);
        await GameService.UpdateName(name);
    }

    /// <summary>
    /// Signs the backend client out of its account and in as the given one; false when the backend refuses the
    /// sign-in. Requests already sent keep the sign-in they were sent with.
    /// </summary>
    public async Task<bool> SwitchTo(int account, bool withCards)
    {
        GameService.OnLogout();
        var login = await GameService.Login(await _accounts[account].User.TokenAsync(false));
        if (login.code != ResponseCode.SUCCESS)
        {
            return false;
        }
        if (withCards)
        {
            await GetHeroesData.ReloadHeroes();
        }
        return true;
    }
}
