using Engine;
using Engine.UI;
using kolra.userdata.currencies;
using kolra.util;

namespace kolra.ui.widgets;

/// <summary>
/// The player's balance of one currency with its icon, redrawn on every change of it while shown, and for a
/// currency that grows over time the countdown to its next growth step, shown only while the balance is below the
/// growth cap. While <see cref="CollectHandlerListening"/> is set (the collect animation draws the values itself)
/// changes leave the text alone. A currency the player does not have shows nothing.
/// </summary>
public class UICurrency : Component, IScopeObserver
{
    public CurrencyId currencyId;
    public Image? icon;
    public TextLabel? valueText;

    /// <summary>The most leading digits the value keeps before it is abbreviated.</summary>
    public int digit = 8;
    public UICountDownTime? growCountdown;

    private Currency? _subscribed;

    public bool CollectHandlerListening { get; set; }

    public Currency? Currency => UserCurrency.Get(currencyId.id);

    public virtual void OnNotify(INotifySource source, ReadOnlySpan<string> scopes)
    {
        if (!CollectHandlerListening)
        {
            UpdateUI();
        }
    }

    public virtual void UpdateUI()
    {
        if (Currency is not { } currency)
        {
            return;
        }
        if (icon is not null)
        {
            icon.sprite = Sprite.Of(currency.Icon);
        }
        ShowValue(currency.Value);
        if (growCountdown is not null)
        {
            var growing = currency.GrowOverTime && currency.Value < currency.GrowMaxValue;
            growCountdown.SceneObject.SetActive(growing);
            if (growing)
            {
                growCountdown.StartWithDuration((float)currency.LastSeconds);
            }
        }
    }

    /// <summary>Shows the balance before its last change.</summary>
    public virtual void ShowLastValue()
    {
        if (Currency is { } currency)
        {
            ShowValue(currency.LastValue);
        }
    }

    /// <summary>Shows the balance before its last change plus <paramref name="percent"/> of that change, never below 0.</summary>
    public virtual void ShowLastValueWithPercent(float percent)
    {
        if (Currency is { } currency)
        {
            ShowValue(Math.Max(0, currency.LastValue + currency.Modifier * percent));
        }
    }

    protected override void OnEnable()
    {
        if (Currency is not { } currency)
        {
            return;
        }
        UpdateUI();
        currency.Subscribe(this, true);
        _subscribed = currency;
    }

    protected override void OnDisable()
    {
        _subscribed?.Unsubscribe(this);
        _subscribed = null;
    }

    private void ShowValue(double value)
    {
        if (valueText is not null)
        {
            valueText.text = NumberFormatter.FormatShort(value, digit, 0);
        }
    }
}
