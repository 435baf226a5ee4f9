using Backend.Contract;
using Engine;
using Engine.Platform;
using game.shop.currencies;
using game_service;
using kolra.boot.accounts;

namespace game.social.profile;

/// <summary>The actions both profile views offer: the password check, the balance re-read and the flag picker.</summary>
public static class UserProfileActions
{
    /// <summary>The commander account, which may not use the soul stone exchange and is not offered a password change.</summary>
    public const int kCommanderAccountType = 2;

    public static bool IsCommander => GameService.UserData?.accountType == kCommanderAccountType;

    /// <summary>The change of password is offered to an account other than a commander whose cloud sign-in has a password.</summary>
    public static bool OffersPasswordChange => !IsCommander && CheckUserHavePassword();

    /// <summary>Whether the signed-in cloud account lists a password sign-in; false without one or when it cannot be read.</summary>
    public static bool CheckUserHavePassword()
    {
        try
        {
            return Authenticate.CurrentUser?.ProviderData.Any(static entry => entry.ProviderId.Contains(CloudCredential.PasswordProvider, StringComparison.Ordinal)) == true;
        }
        catch (Exception failure)
        {
            Log.Warning("The sign-in providers could not be read: " + failure.Message);
            return false;
        }
    }

    /// <summary>Reads the user info and takes its ZEK, CGC and gold; a failed read changes nothing.</summary>
    public static async Task SynsCurrency()
    {
        var answer = await GameService.GetUserInfo();
        if (answer.code != ResponseCode.SUCCESS || answer.data is not { } info)
        {
            return;
        }
        ZEK.SetValue(info.zek);
        CGC.SetValue(info.cgc);
        IGC.SetValue(info.igc);
    }

    /// <summary>Opens the flag picker, whose closing refreshes the flag.</summary>
    public static void ShowChangeFlag(UICountryFlag? flagIcon)
    {
        var picker = SelectNationFlagPopup.Show();
        picker.onHide = () => flagIcon?.Refresh();
    }
}
