using kolra.ui.widgets;
using kolra.userdata.currencies;

namespace kolra.meta.rewards;

/// <summary>
/// The collect handler of a currency counter: it plays the waiting request of the counter's currency, which first
/// shows the balance before the last change and counts up by each arrival's share of that change. While enabled the
/// counter leaves its text to this handler.
/// </summary>
public sealed class CollectCurrencyHandler : CollectHandler
{
    public UICurrency? uiCurrency;

    public CollectCurrencyHandler() => type = CollectType.Currency;

    public override void PlayAnim()
    {
        if (uiCurrency is null || CollectingManager.Ins.FindCurrency(uiCurrency.currencyId, true) is not { } taken)
        {
            return;
        }
        uiCurrency.ShowLastValue();
        DoPlay([taken]);
    }

    public override void OnAnimDone(int count, float percent)
    {
        collectSfx?.Play();
        uiCurrency?.ShowLastValueWithPercent(percent);
        if (uiCurrency?.Currency is { } currency)
        {
            currency.NewValueChanged = false;
            UserCurrency.Ins.dirty = true;
        }
        if (percent >= 1)
        {
            HandleCollectingEnd();
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (uiCurrency is not null)
        {
            uiCurrency.CollectHandlerListening = true;
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (uiCurrency is not null)
        {
            uiCurrency.CollectHandlerListening = false;
        }
    }
}
