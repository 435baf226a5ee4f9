using Backend.Contract;
using Engine;
using game.core;
using game.shop.currencies;
using game_service;
using kolra;
using kolra.meta.rewards;
using kolra.shop;
using kolra.ui.meta.shop;
using kolra.userdata.currencies;
using kolra.userdata.stats;
using kolra.util;

namespace game.lobby.popups;

/// <summary>
/// Renames the player for <see cref="GameConfig.changeNamePrice"/> CGC. A balance short of the price ignores the
/// confirm. With the player's data on the backend the backend charges: on its success the popup closes, the name is
/// stored and the CGC balance becomes the backend's; any other outcome keeps the popup open with the button disabled
/// until the name is edited. With the data on the device alone the popup closes, stores the name and takes the price
/// from the balance. While shown, the price follows the changes of its currency and the collect animations may play.
/// </summary>
public sealed class ChangeNamePopup : NamePopup, IScopeObserver
{
    public const string kPopupName = "game/change-name";

    public UIPrice? uiPrice;

    private Currency? _followed;

    /// <summary>Shows the popup through the queue.</summary>
    public static ChangeNamePopup Show()
    {
        NamePopupLooks.EnsureRegistered();
        return Show<ChangeNamePopup>(kPopupName)!;
    }

    /// <summary>The price of a rename in CGC.</summary>
    public static int Price => GameConfig.Ins!.changeNamePrice;

    /// <summary>The confirming button: starts <see cref="Confirm"/> and returns at once.</summary>
    public void OnConfirmClicked() => _ = Confirm();

    public async Task Confirm()
    {
        var name = playerName;
        if (CGC.Value < Price)
        {
            return;
        }
        SetConfirmable(false);
        if (!GlobalConfig.StoreRemoteData)
        {
            Hide();
            UserStatIds.SetUserName(name);
            CGC.Add(-Price, forceSave: true);
            return;
        }
        var result = await GameService.UpdateName(name);
        if (result?.code != ResponseCode.SUCCESS || !this.IsAlive())
        {
            return;
        }
        Hide();
        UserStatIds.SetUserName(name);
        CGC.SetValue(result.data);
    }

    /// <summary>Every change of the price's currency shows the rename price again.</summary>
    public void OnNotify(INotifySource source, ReadOnlySpan<string> scopes) =>
        uiPrice?.SetPrice(new PriceConfig { currencyId = uiPrice.currencyId.id, value = Price });

    protected override void Awake()
    {
        base.Awake();
        if (confirmButton is not null)
        {
            confirmButton.Clicked += OnConfirmClicked;
        }
    }

    protected override void OnShow()
    {
        base.OnShow();
        CollectingManager.PushAllowPopup();
        _followed = uiPrice?.Currency;
        _followed?.Subscribe(this, true);
    }

    protected override void OnHide()
    {
        CollectingManager.PopAllowPopup();
        _followed?.Unsubscribe(this);
        _followed = null;
        base.OnHide();
    }
}
