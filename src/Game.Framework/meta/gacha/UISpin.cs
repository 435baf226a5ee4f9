using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;
using kolra.shop;
using kolra.ui.meta.shop;
using kolra.ui.sound;
using kolra.ui.widgets;
using kolra.userdata;
using kolra.userdata.items;
using kolra.util;

namespace kolra.meta.gacha;

/// <summary>
/// The lucky wheel: asks its drawer for one spin (or the free spin) or a discounted multi-spin, which the drawer
/// draws, takes the price of and grants; turns the rotator the whole way onto each answered prize, with points on adds
/// a spin point at the end of each turn, and once the last turn stops shows the granted balances. A refused spin
/// changes nothing. The buttons are hidden while the spin is asked for, while the wheel turns and through a
/// multi-spin. Item views beyond the prizes of the wheel's definition are hidden.
/// </summary>
public class UISpin : Component, IScopeObserver
{
    public const string kMultiSpinPrefix = "x";
    public const string kNoRotatorError = "The spin wheel has no rotator to turn.";
    public const string kNoDrawerError = "The spin wheel has no drawer to ask for a spin.";
    public const string kUnknownPrizeError = "The spin wheel has no prize of the answered ids: ";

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
    public ISpinDrawer? drawer;

    private SpinDraw? _draw;
    private Queue<UISpinItem>? _turns;

    /// <summary>The last spin asked for, until its answer has turned the wheel.</summary>
    public Task? Asking { get; private set; }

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
        if (CanAsk(price))
        {
            Asking = Ask(1, spin!.FreeSpin, HandleSpinDone);
        }
    }

    /// <summary>A multi-spin: its discounted price taken once, then one turn after another.</summary>
    public void MultiSpin()
    {
        if (CanAsk(multiSpinPrice))
        {
            Asking = Ask(spinDetail!.multiSpin, false, HandleMultiSpinDone);
        }
    }

    /// <summary>
    /// Asks the drawer for the spin with the buttons hidden; a refused spin shows them again and changes nothing, an
    /// answered one takes the free spin when it was asked for and turns the wheel onto each answered prize in turn.
    /// </summary>
    private async Task Ask(int turns, bool free, Action<UISpinItem> callback)
    {
        spining = true;
        spinButton?.SceneObject.SetActive(false);
        multiSpinButton?.SceneObject.SetActive(false);
        var draw = await drawer!.Draw(spinDetail!, turns, free);
        var items = draw?.PrizeIds.Select(id => Array.Find(spinItems, item => item.Config!.id == id)).ToList();
        if (draw is null || items!.Contains(null))
        {
            if (draw is not null)
            {
                Log.Error(kUnknownPrizeError + string.Join(", ", draw.PrizeIds));
                draw.Settle();
            }
            spining = false;
            ShowButtons();
            return;
        }
        if (free)
        {
            spin!.FreeSpin = false;
            UserGatcha.Ins.dirty = true;
        }
        (_draw, _turns) = (draw, new Queue<UISpinItem>(items!.Select(item => item!)));
        if (turns > 1)
        {
            multiSpinCount = turns;
            onMultiSpinStart?.Invoke();
        }
        DoSpin(_turns.Dequeue(), callback);
    }

    /// <summary>One turn onto the prize; the callback gets the prize when the turn ends.</summary>
    public void DoSpin(UISpinItem item, Action<UISpinItem> callback)
    {
        spinSfx?.Play();
        spining = true;
        selectedItem = item;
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
        Settle();
        ShowButtons();
        onSpinStop?.Invoke(item);
    }

    public void HandleMultiSpinDone(UISpinItem item)
    {
        multiSpinCount--;
        if (multiSpinCount < 1)
        {
            Settle();
        }
        UpdateUI();
        onSpinStop?.Invoke(item);
        if (multiSpinCount < 1)
        {
            onMultiSpinStop?.Invoke();
            ShowButtons();
            return;
        }
        dt = Tweens.DelayedCall(delayPerSpin, () => DoSpin(_turns!.Dequeue(), HandleMultiSpinDone), ignoreTimeScale: true);
    }

    /// <summary>A spin can be asked for: a wheel standing still with a drawer, a rotator and a price the player can pay.</summary>
    private bool CanAsk(UIPrice? asked) =>
        !spining && spin is not null && spinDetail is not null && asked is { UserCanPay: true } && HasRotator() && HasDrawer();

    /// <summary>The answered spin's balances are shown, once.</summary>
    private void Settle()
    {
        _draw?.Settle();
        (_draw, _turns) = (null, null);
    }

    private void ShowButtons()
    {
        spinButton?.SceneObject.SetActive(true);
        multiSpinButton?.SceneObject.SetActive(true);
        UpdateUI();
    }

    private bool HasDrawer()
    {
        if (drawer is null)
        {
            Log.Error(kNoDrawerError);
            return false;
        }
        return true;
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
