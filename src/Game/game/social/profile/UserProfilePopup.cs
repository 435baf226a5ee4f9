using Engine;
using Engine.UI;
using game.core;
using game.lobby.popups;
using kolra.boot.accounts;
using kolra.shop;
using kolra.ui.meta.shop;
using kolra.ui.popups;
using kolra.userdata.currencies;
using kolra.util;

namespace game.social.profile;

/// <summary>
/// The smaller profile popup: the match record, the nation flag, and the change of name (for its price), of
/// password and of flag, the balance re-read and the logout.
/// </summary>
public sealed class UserProfilePopup : BasePopup, IScopeObserver
{
    public const string kPopupName = "social/user-profile";

    public TextLabel? winText;
    public TextLabel? loseText;
    public TextLabel? winRateText;
    public TextLabel? maxTrophyText;
    public TextLabel? maxCoopWaveText;
    public TextLabel? heroText;
    public TextLabel? highestRPText;
    public SceneObject? changePassObj;
    public Button? changeNameButton;
    public UIPrice? price;
    public UICountryFlag? flagIcon;

    private Currency? _followed;

    /// <summary>The last balance re-read started, or none.</summary>
    public Task? Syncing { get; private set; }

    /// <summary>Shows the popup, queued behind the others.</summary>
    public static UserProfilePopup Show()
    {
        UserProfilePopupLook.RegisterOnce();
        return Show<UserProfilePopup>(kPopupName)!;
    }

    protected override void OnShow()
    {
        base.OnShow();
        UserProfileStats.Show(winText, loseText, winRateText, maxTrophyText, maxCoopWaveText, heroText, highestRPText);
        _followed = price?.Currency;
        _followed?.Subscribe(this, true);
        changePassObj?.SetActive(UserProfileActions.OffersPasswordChange);
    }

    protected override void OnHide()
    {
        base.OnHide();
        _followed?.Unsubscribe(this);
        _followed = null;
    }

    /// <summary>Every change of the price's currency shows the rename price again.</summary>
    public void OnNotify(INotifySource source, ReadOnlySpan<string> scopes) =>
        price?.SetPrice(new PriceConfig { currencyId = price.currencyId.id, value = GameConfig.Ins?.changeNamePrice ?? 0 });

    /// <summary>Swaps the profile for the change-name popup, whose closing brings the profile back.</summary>
    public void AcceptChangeName()
    {
        Hide();
        var rename = ChangeNamePopup.Show();
        rename.onHide = static () => Show();
    }

    public void ChangePassword() => ChangePasswordPopup.Show();

    public void ShowChangeFlag() => UserProfileActions.ShowChangeFlag(flagIcon);

    public void OnSynsCurrency() => Syncing = UserProfileActions.SynsCurrency();

    public void Logout()
    {
        Hide();
        ProfileLogout.Run();
    }
}
