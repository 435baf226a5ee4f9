using System.Globalization;
using Backend.Contract;
using Engine;
using Engine.Platform;
using Engine.UI;
using game.battle.broker;
using game.core;
using game.lobby.popups;
using game.lobby.view;
using game.shop.soulstone;
using game.shop.store;
using game_service;
using kolra;
using kolra.boot.accounts;
using kolra.iap;
using kolra.shop;
using kolra.ui.meta.iap;
using kolra.ui.meta.shop;
using kolra.ui.popups;
using kolra.userdata.currencies;
using kolra.util;

namespace game.social.profile;

/// <summary>
/// The player's profile screen: the match record, the account level with the premium banner, the level reward
/// track, the nation flag, the change of name (for its price), of password and of flag, the balance re-read, the
/// copy of the user id, the premium account's store purchase, the soul stone exchange and the logout.
/// </summary>
public sealed class UserProfileView : BaseView, IScopeObserver
{
    public const string kViewName = "UserProfileView";
    public const string kShowEvent = LobbyNames.kProfileEvent;

    /// <summary>The store package of the premium account.</summary>
    public const int kPremiumPackageId = 501;

    public const int Delta = 5;
    public const int Exponent = 1;

    public const string kLevelPrefix = "Lv. ";
    public const string kPremiumTitleTerm = "profile.premium.title";
    public const string kPremiumTextTerm = "profile.premium.text";
    public const string kPremiumFailedTitleTerm = "profile.premium.failed.title";
    public const string kPremiumFailedTextTerm = "profile.premium.failed.text";
    public const string kPremiumWebTitleTerm = "profile.premium.web.title";
    public const string kPremiumWebTextTerm = "profile.premium.web.text";
    public const string kCommanderTitleTerm = "profile.commander.title";
    public const string kCommanderTextTerm = "profile.commander.text";
    public const string kOkTerm = "TXT_OK";

    public TextLabel? winText;
    public TextLabel? loseText;
    public TextLabel? winRateText;
    public TextLabel? maxTrophyText;
    public TextLabel? maxCoopWaveText;
    public TextLabel? heroText;
    public TextLabel? highestRPText;
    public TextLabel? level;
    public SceneObject? premiumBanner;
    public UIIAPPackage? uIIAPPackage;
    public SceneObject? changePassObj;
    public Button? changeNameButton;
    public UIPrice? price;
    public UICountryFlag? flagIcon;
    public Button? CGCExchangeBtn;
    public Button? ZEKExchangeBtn;

    private StorePurchaseWait? _purchase;
    private Currency? _followed;

    /// <summary>The handling of the last completed premium purchase, or none.</summary>
    public Task? Completing { get; private set; }

    /// <summary>The last balance re-read started, or none.</summary>
    public Task? Syncing { get; private set; }

    protected override void OnShow()
    {
        var record = GameService.UserLevelData;
        level?.text = kLevelPrefix + (record?.level ?? 1).ToString(CultureInfo.InvariantCulture);
        premiumBanner?.SetActive(record?.premium != true);
        base.OnShow();
        UserProfileStats.Show(winText, loseText, winRateText, maxTrophyText, maxCoopWaveText, heroText, highestRPText);
        _followed = price?.Currency;
        _followed?.Subscribe(this, true);
        if (GlobalConfig.StoreRemoteData)
        {
            changePassObj?.SetActive(UserProfileActions.OffersPasswordChange);
        }
        CGCExchangeBtn?.Clicked += SoulStoneExchange;
        ZEKExchangeBtn?.Clicked += SoulStoneExchange;
    }

    protected override void OnHide()
    {
        base.OnHide();
        _followed?.Unsubscribe(this);
        _followed = null;
        CGCExchangeBtn?.Clicked -= SoulStoneExchange;
        ZEKExchangeBtn?.Clicked -= SoulStoneExchange;
    }

    protected override void OnDisable() => _purchase?.Stop();

    /// <summary>Every change of the price's currency shows the rename price again.</summary>
    public void OnNotify(INotifySource source, ReadOnlySpan<string> scopes) =>
        price?.SetPrice(new PriceConfig { currencyId = price.currencyId.id, value = GameConfig.Ins?.changeNamePrice ?? 0 });

    public void AcceptChangeName() => ChangeNamePopup.Show();

    public void ChangePassword() => ChangePasswordPopup.Show();

    public void ShowChangeFlag() => UserProfileActions.ShowChangeFlag(flagIcon);

    public void OnSynsCurrency() => Syncing = UserProfileActions.SynsCurrency();

    public void CopyUserId()
    {
        Clipboard.Text = GameService.UserData?.userID ?? string.Empty;
        CopyUserIdToast.Show();
    }

    /// <summary>The soul stone exchange; a commander account is told it may not exchange.</summary>
    public void SoulStoneExchange()
    {
        if (UserProfileActions.IsCommander)
        {
            ConfirmationPopup.ShowInfo(Localization.Get(kCommanderTitleTerm).ToUpperInvariant(), Localization.Get(kCommanderTextTerm));
            return;
        }
        SoulstoneExchangePopup.Show();
    }

    /// <summary>Starts the store purchase of the premium account.</summary>
    public void BuyPremiumUser()
    {
        _purchase ??= new StorePurchaseWait(() => Completing = PurchaseCompleted(), PurchaseFailed);
        _purchase.Start(uIIAPPackage?.InStorePackage ?? UserStore.Ins.Find(kPremiumPackageId), PurchaseKind.UserPremium, string.Empty, static () => { });
    }

    /// <summary>The premium account is bought: the banner goes at once, and a level record read again rebuilds the track.</summary>
    public async Task PurchaseCompleted()
    {
        GameGlobals.PurchaseResultHandled = true;
        _purchase?.Stop();
        ConfirmationPopup.ShowInfo(Localization.Get(kPremiumTitleTerm), Localization.Get(kPremiumTextTerm), Localization.Get(kOkTerm), null);
        premiumBanner?.SetActive(false);
        var record = await GameService.GetListRewardLevel();
        if (record.code != ResponseCode.SUCCESS)
        {
            return;
        }
        GameGlobals.ClaimedRewardLevel = record.level;
        GameBroker.Notify(GameGlobals.kLevelRewardsChangedScope);
    }

    public void PurchaseFailed() =>
        ConfirmationPopup.ShowInfo(Localization.Get(kPremiumFailedTitleTerm), Localization.Get(kPremiumFailedTextTerm), Localization.Get(kOkTerm), null);

    /// <summary>Tells the player about the web purchase; nothing is bought.</summary>
    public void BuyPremiumWeb() =>
        ConfirmationPopup.ShowInfo(Localization.Get(kPremiumWebTitleTerm), Localization.Get(kPremiumWebTextTerm), Localization.Get(kOkTerm), null);

    public void Logout()
    {
        OnHide();
        ProfileLogout.Run();
    }
}
