namespace kolra;

/// <summary>The player's balance of one currency.</summary>
public sealed class Currency
{
    private readonly CurrencyDefinition _definition;

    public Currency(CurrencyDefinition definition)
    {
        _definition = definition;
        Value = definition.initialValue;
    }

    public int id => _definition.id;

    public string name => _definition.name;

    public bool GrowOverTime => _definition.growOverTime;

    public double Value { get; private set; }

    /// <summary>The signed change of the last addition (new balance minus old, truncated); 0 after a plain set.</summary>
    public int Modifier { get; private set; }

    /// <summary>Sets the balance, clamped to [0, max]; raises no spend or gain event.</summary>
    public void SetValue(double value)
    {
        Value = Math.Clamp(value, 0, _definition.maxValue);
        Modifier = 0;
    }

    /// <summary>
    /// Adds the change, clamped to [0, max], and tells <see cref="UserCurrency"/> whether the balance went down or
    /// up; a change of 0, or one the clamp absorbs, raises nothing.
    /// </summary>
    public void AddValue(double change, bool forceSave = false, UnitApplyType applyType = UnitApplyType.Single)
    {
        if (change == 0)
        {
            return;
        }
        var lastValue = Value;
        Value = Math.Clamp(Value + change, 0, _definition.maxValue);
        Modifier = (int)(Value - lastValue);
        if (Value < lastValue)
        {
            UserCurrency.Ins.NotifyCurrencyUsed(this, applyType);
        }
        else if (Value > lastValue)
        {
            UserCurrency.Ins.NotifCurrencyAdded(this, applyType);
        }
    }

    /// <summary>The login step of the regeneration; this class keeps no regeneration time, so it changes nothing.</summary>
    public void UpdateLogin()
    {
    }

    /// <summary>One regeneration step; this class keeps no regeneration time, so it changes nothing.</summary>
    public void UpdateGrow()
    {
    }
}
