using System.Globalization;
using System.Numerics;
using Backend.Contract;
using Engine;
using Engine.UI;
using game.core;
using game.liveops.rewards;
using game_service;
using kolra.meta.rewards;
using kolra.ui.meta.shop;
using kolra.ui.sound;
using kolra.userdata.currencies;
using kolra.userdata.heroes;
using kolra.util;

namespace game.liveops.events.luckyspin;

/// <summary>
/// The event's lucky wheel: twelve slots filled from the backend's lucky spin configuration (the world boss ticket
/// entry in slot 0), a spin paid in event tokens or with a ticket (no ticket opens the ticket shop), taken locally
/// while the backend draws; the wheel then turns the whole way onto the slot the backend answered, lights it and
/// queues the won-prize popup, which brings the balances in line with the backend; the point bar shows the spin points
/// the backend counted once the turn ends. The event tab's cover blocks the
/// tabs meanwhile. A refused or unanswered spin, or a wheel with no rotator, gives the taken price back and unlocks
/// the wheel and the tabs.
/// </summary>
public class UISpinOnline : Component, IScopeObserver
{
    public const int kSlots = 12;
    public const string kNoRotatorError = "The event wheel has no rotator to turn.";
    public const string kEntriesError = "The lucky spin configuration needs twelve entries and a world boss ticket entry; its slots are filled in entry order.";
    public const string kUnknownSlotError = "The backend's spin answered an entry the wheel does not show: ";
    public const string kRefusedWarning = "The backend did not take the spin: ";

    public Transform? cursor;
    public Transform? rotator;
    public UIPrice? price;
    public UIPrice? price2nd;
    public Button? spinButton;
    public Button? spinButton2nd;
    public TextLabel? tokenPriceText;
    public TextLabel? ticketPriceText;
    public EventTab? halloweenTab;
    public UISpinPointProgressOnline? progress;
    public float round = 10;
    public float rotateDuration = 5;
    public Ease rotationEase = Ease.InOutQuint;
    public float anglePadding = 15;
    public SoundyPlayer? spinSfx;
    public SoundyPlayer? winSfx;
    public Action? onSpinStart;
    public Action<UISpinItemOnline>? onSpinStop;
    public UISpinItemOnline[] spinItems = [];
    public UISpinItemOnline? selectedItem;
    public UISpinItemOnline? tempItem;
    public Tween? dt;
    public bool spining;
    public bool initialized;
    public int tokenPrice;
    public int ticketPrice;
    public List<RewardEntry> spinRewards = [];

    private (Currency Currency, int Amount)? _taken;
    private bool _busy;
    private Currency? _watched;

    /// <summary>The last spin's wait for the backend; completed while none is asked.</summary>
    public Task Asking { get; private set; } = Task.CompletedTask;

    protected override void Awake()
    {
        if (spinButton is not null)
        {
            spinButton.Clicked += () => Spin(true);
        }
        if (spinButton2nd is not null)
        {
            spinButton2nd.Clicked += () => Spin(false);
        }
        UpdateSpinDetail();
        UpdateUI(false);
        _watched = price?.Currency;
        _watched?.Subscribe(this, false);
        initialized = true;
    }

    protected override void OnEnable()
    {
        if (initialized)
        {
            UpdateSpinDetail();
            UpdateUI(false);
        }
    }

    protected override void OnDestroy()
    {
        _watched?.Unsubscribe(this);
        dt?.Kill();
    }

    public void OnNotify(INotifySource source, ReadOnlySpan<string> scopes) => UpdateUI(false);

    /// <summary>Fills the slots from the configuration, the last world boss ticket entry swapped into slot 0, and the point bar with its rewards.</summary>
    public void UpdateSpinDetail()
    {
        spinRewards = [];
        if (GameService.LuckySpinInfo is not { } wheel)
        {
            return;
        }
        var count = Math.Min(kSlots, Math.Min(wheel.itemId.Count, wheel.itemData.Count));
        var worldBoss = -1;
        for (var k = 0; k < count; k++)
        {
            spinRewards.Add(GameGlobals.BuildRewardEntry((ItemType)wheel.itemId[k], wheel.itemData[k].ToString(CultureInfo.InvariantCulture)));
            if (wheel.itemId[k] == (int)ItemType.WorlBoss)
            {
                worldBoss = k;
            }
        }
        if (count < kSlots || worldBoss < 0)
        {
            Log.Error(kEntriesError);
            worldBoss = 0;
        }
        for (var j = 0; j < spinItems.Length; j++)
        {
            var k = j == 0 ? worldBoss : j == worldBoss ? 0 : j;
            spinItems[j].SceneObject.SetActive(k < count);
            if (k < count)
            {
                spinItems[j].SetDataSpin(spinRewards[k], k, wheel.itemId[k]);
            }
        }
        progress?.SetWheel(wheel);
    }

    /// <summary>Shows the spin points and the prices; unless just after a spin, the token button as the tokens allow and the ticket button on.</summary>
    public void UpdateUI(bool afterSpin)
    {
        if (spining)
        {
            return;
        }
        if (GameService.LuckySpinInfo is { } wheel)
        {
            progress?.ShowPoints(wheel);
        }
        var pay = GameService.LuckySpinInfo?.payAmount;
        (tokenPrice, ticketPrice) = (pay is { Count: > 0 } ? pay[0] : 0, pay is { Count: > 1 } ? pay[1] : 0);
        if (tokenPriceText is not null)
        {
            tokenPriceText.text = tokenPrice.ToString(CultureInfo.InvariantCulture);
        }
        if (ticketPriceText is not null)
        {
            ticketPriceText.text = ticketPrice.ToString(CultureInfo.InvariantCulture);
        }
        if (!afterSpin && !_busy)
        {
            SetButtons(pay is not null);
        }
    }

    /// <summary>A spin paid in event tokens (true) or with a ticket (false).</summary>
    public void Spin(bool isToken)
    {
        if (_busy || GameService.LuckySpinInfo is null)
        {
            return;
        }
        if (!isToken && (price2nd?.Currency?.Value ?? 0) <= 0)
        {
            EventBuyTicketPopup.Show();
            return;
        }
        var (currency, amount) = isToken ? (price?.Currency, tokenPrice) : (price2nd?.Currency, ticketPrice);
        if (currency is null || currency.Value < amount)
        {
            return;
        }
        _busy = true;
        _taken = (currency, amount);
        currency.AddValue(-amount, true, UnitApplyType.Single);
        halloweenTab?.BotGray?.SetActive(true);
        Asking = DoSpin(isToken, HandleSpinDone);
    }

    /// <summary>Asks the backend for the spin and turns the wheel onto the slot it answered.</summary>
    public async Task DoSpin(bool isToken, Action<UISpinItemOnline> callback)
    {
        if (rotator is null)
        {
            Log.Error(kNoRotatorError);
            GiveBack();
            return;
        }
        spining = true;
        SetButtons(false);
        var result = await GameService.DoSpin((int)(isToken ? ItemType.TokenEvent : ItemType.LuckySpinTicket));
        if (result is not { code: ResponseCode.SUCCESS })
        {
            Log.Warning(kRefusedWarning + (result?.code.ToString() ?? "no answer"));
            GiveBack();
            return;
        }
        tempItem = Array.Find(spinItems, slot => slot.SceneObject.ActiveSelf && slot.index == result.data);
        if (tempItem is null)
        {
            Log.Error(kUnknownSlotError + result.data.ToString(CultureInfo.InvariantCulture));
            Unlock();
            _ = UserBalanceCorrection.UpdateCurrency();
            return;
        }
        _taken = null;
        if (spinSfx is not null)
        {
            _ = Tweens.DelayedCall(1, spinSfx.Play, ignoreTimeScale: true);
        }
        (selectedItem ?? spinItems[0]).HighLightActive(false);
        var selected = selectedItem = tempItem;
        onSpinStart?.Invoke();
        var own = TransformTweens.ToEuler(Transform.Rotation);
        var turned = TransformTweens.ToEuler(rotator.Rotation);
        var slotAngle = TransformTweens.ToEuler(selected.Transform.LocalRotation).Z;
        var padding = GameRandom.Source.Range(-anglePadding, anglePadding);
        var target = new Vector3(turned.X, turned.Y, -(slotAngle + padding + round * 360 - own.Z));
        dt = rotator.TweenLocalRotateWhole(target, rotateDuration).SetEase(rotationEase).OnComplete(() =>
        {
            spining = false;
            spinSfx?.Stop();
            GameGlobals.EventQuestsStale = true;
            callback(selected);
        });
    }

    /// <summary>Lights the won slot, then queues the won-prize popup and unlocks the wheel and the tabs.</summary>
    public void HandleSpinDone(UISpinItemOnline slot)
    {
        UpdateUI(true);
        var seconds = slot.PlayHighlightAnim();
        dt = Tweens.DelayedCall(seconds, () =>
        {
            winSfx?.Play();
            EventLuckySpinRewardPopup.Show(slot.rewardObj!, slot.itemId);
            onSpinStop?.Invoke(slot);
            Unlock();
        }, ignoreTimeScale: true);
    }

    /// <summary>The price taken for a spin that did not happen goes back, and the wheel and the tabs unlock.</summary>
    private void GiveBack()
    {
        if (_taken is { } taken)
        {
            taken.Currency.AddValue(taken.Amount, true, UnitApplyType.Single);
        }
        Unlock();
    }

    private void Unlock()
    {
        (_taken, _busy, spining) = (null, false, false);
        SetButtons(true);
        halloweenTab?.BotGray?.SetActive(false);
    }

    /// <summary>Both buttons off, or the token button as the tokens cover its price and the ticket button on.</summary>
    private void SetButtons(bool usable)
    {
        if (spinButton is not null)
        {
            spinButton.interactable = usable && (price?.Currency?.Value ?? 0) >= tokenPrice;
        }
        if (spinButton2nd is not null)
        {
            spinButton2nd.interactable = usable;
        }
    }
}
