using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;
using kolra.meta.rewards;
using kolra.shop;
using kolra.ui.meta.shop;
using kolra.ui.sound;
using kolra.ui.widgets;
using kolra.userdata;
using kolra.userdata.heroes;
using kolra.userdata.items;
using kolra.util;

namespace kolra.meta.gacha;

/// <summary>
/// The lucky wheel: charges one spin (or the free spin) or a discounted multi-spin, draws the prize by weight, turns
/// the rotator the whole way onto it, grants the prize through the reward consumer and, with points on, adds a spin
/// point before each grant. The buttons are hidden while the wheel turns and through a multi-spin. Item views beyond the
/// prizes of the wheel's definition are hidden and never drawn.
/// </summary>
public class UISpin : Component, IScopeObserver
{
    public const string kMultiSpinPrefix = "x";
    public const string kNoRotatorError = "The spin wheel has no rotator to turn.";

    public Transform? cursor;
    public Transform? rotator;
    public UISpinPointProgress? progress;
    public UICountDownTime? countDownTime;
    public UIPrice? price;
    public Button? spinButton;
    public float delayPerSpin = 3;
    public TextLabel? multiSpinText;
    public UIPrice? multiSpinPrice;
    public Button? multiSpinButton;
    public float round = 10;
    public float rotateDuration = 5;
    public Ease rotationEase = Ease.InOutQuint;
    public float anglePadding = 15;
    public SoundyPlayer? spinSfx;
    public SoundyPlayer? bigWinSfx;
    public Action? onSpinStart;
    public Action<UISpinItem>? onSpinStop;
    public Action? onMultiSpinStart;
    public Action? onMultiSpinStop;
    public UISpinItem[] spinItems = [];
    public UISpinItem? selectedItem;
    public Spin? spin;
    public SpinDetail? spinDetail;
    public Tween? dt;
    public bool spining;
    public bool initialized;
    public int multiSpinCount;

    /// <summary>The price of a multi-spin: the cost times the count, then times the discount.</summary>
    public PriceConfig? MultiSpinCost => spinDetail is { } detail ? detail.cost * detail.multiSpin * detail.multiSpinDiscount : null;

    protected override void Awake()
    {
        if (spinButton is not null)
        {
            spinButton.Clicked += Spin;
        }
        if (multiSpinButton is not null)
        {
            multiSpinButton.Clicked += MultiSpin;
        }
        countDownTime?.StartWithDuration(UserGatcha.Ins.LastSeconds);
        UpdateSpinDetail();
        initialized = true;
    }

    protected override void OnEnable()
    {
        if (initialized)
        {
            UpdateSpinDetail();
        }
    }

    protected override void OnDestroy()
    {
        LocalData.Get<UserGatcha>()?.Unsubscribe(this);
        dt?.Kill();
    }

    public void OnNotify(INotifySource source, ReadOnlySpan<string> scopes) => UpdateUI();

    public void UpdateSpinDetail()
    {
        var gatcha = UserGatcha.Ins;
        if (gatcha.Spin is not { } live || live == spin)
        {
            return;
        }
        spin = live;
        spinDetail = live.Detail;
        var views = SceneObject.GetComponentsInChildren<UISpinItem>(includeInactive: true).ToArray();
        var shown = Math.Min(views.Length, spinDetail?.items.Count ?? 0);
        for (var i = 0; i < views.Length; i++)
        {
            views[i].SceneObject.SetActive(i < shown);
            if (i < shown)
            {
                views[i].SetData(spinDetail!.items[i]);
            }
        }
        spinItems = views[..shown];
        if (spinDetail is not null)
        {
            progress?.SetSpin(live);
        }
        gatcha.Subscribe(this, UserGatcha.kSpinScope);
    }

    public void UpdateUI()
    {
        if (spining || spin is null || spinDetail is not { } detail)
        {
            return;
        }
        if (price is not null)
        {
            price.SetPrice(spin.FreeSpin ? new PriceConfig { currencyId = detail.cost.currencyId, value = 0 } : detail.cost);
        }
        if (detail.pointEnabled)
        {
            progress?.SetValue(spin.Point);
        }
        if (spinButton is not null)
        {
            spinButton.interactable = price?.UserCanPay ?? false;
        }
        if (multiSpinText is not null)
        {
            multiSpinText.text = kMultiSpinPrefix + detail.multiSpin.ToString(CultureInfo.InvariantCulture);
        }
        multiSpinPrice?.SetPrice(MultiSpinCost!);
        if (multiSpinButton is not null)
        {
            multiSpinButton.interactable = multiSpinPrice?.UserCanPay ?? false;
            multiSpinButton.SceneObject.SetActive(!spin.FreeSpin && multiSpinCount == 0);
        }
    }

    /// <summary>One spin: the free one when there is one, otherwise paid at the cost.</summary>
    public void Spin()
    {
        if (spin is null || spinDetail is null || price is not { UserCanPay: true } || !HasRotator())
        {
            return;
        }
        if (spin.FreeSpin)
        {
            spin.FreeSpin = false;
        }
        else
        {
            price.Currency!.AddValue(-spinDetail.cost.value, true, UnitApplyType.Single);
        }
        UserGatcha.Ins.dirty = true;
        DoSpin(HandleSpinDone);
    }

    /// <summary>A multi-spin: its discounted price taken once, then one turn after another.</summary>
    public void MultiSpin()
    {
        if (spin is null || spinDetail is null || multiSpinPrice is not { UserCanPay: true } || !HasRotator())
        {
            return;
        }
        multiSpinPrice.Currency!.AddValue(-MultiSpinCost!.value, true, UnitApplyType.Single);
        UserGatcha.Ins.dirty = true;
        multiSpinCount = spinDetail.multiSpin;
        onMultiSpinStart?.Invoke();
        DoSpin(HandleMultiSpinDone);
    }

    public UISpinItem CalculateSelectedItem() => WeightedDraw.Pick(spinItems, item => item.Config!.weight, GameRandom.Source);

    /// <summary>One turn onto a drawn prize; the callback gets the prize when the turn ends.</summary>
    public void DoSpin(Action<UISpinItem> callback)
    {
        if (!HasRotator())
        {
            return;
        }
        spinSfx?.Play();
        spining = true;
        var item = selectedItem = CalculateSelectedItem();
        spinButton?.SceneObject.SetActive(false);
        multiSpinButton?.SceneObject.SetActive(false);
        onSpinStart?.Invoke();
        var own = TransformTweens.ToEuler(Transform.Rotation);
        var itemAngle = TransformTweens.ToEuler(item.Transform.Rotation).Z;
        var padding = GameRandom.Source.Range(-anglePadding, anglePadding);
        var target = new Vector3(own.X, own.Y, -(itemAngle + padding + round * 360 - own.Z));
        dt = rotator!.TweenLocalRotateWhole(target, rotateDuration).SetEase(rotationEase).OnComplete(() =>
        {
            spining = false;
            spinSfx?.Stop();
            if (item.Config!.isBigReward)
            {
                bigWinSfx?.Play();
            }
            if (spinDetail!.pointEnabled)
            {
                spin!.AddPoint(1);
            }
            callback(item);
        });
    }

    public void HandleSpinDone(UISpinItem item)
    {
        RewardConsumer.ConsumeReward(item.Config!.reward, 1);
        spinButton?.SceneObject.SetActive(true);
        multiSpinButton?.SceneObject.SetActive(true);
        UpdateUI();
        onSpinStop?.Invoke(item);
    }

    public void HandleMultiSpinDone(UISpinItem item)
    {
        multiSpinCount--;
        RewardConsumer.ConsumeReward(item.Config!.reward, 1);
        UpdateUI();
        onSpinStop?.Invoke(item);
        if (multiSpinCount < 1)
        {
            onMultiSpinStop?.Invoke();
            spinButton?.SceneObject.SetActive(true);
            multiSpinButton?.SceneObject.SetActive(true);
            return;
        }
        dt = Tweens.DelayedCall(delayPerSpin, () => DoSpin(HandleMultiSpinDone), ignoreTimeScale: true);
    }

    /// <summary>The wheel can turn; an error is logged when it has no rotator.</summary>
    private bool HasRotator()
    {
        if (rotator is null)
        {
            Log.Error(kNoRotatorError);
            return false;
        }
        return true;
    }
}
