using System.Globalization;
using System.Text.Json.Serialization;
using Engine;
using kolra.data;
using kolra.data.definitions;
using kolra.userdata.heroes;
using kolra.util;

namespace kolra.userdata.currencies;

/// <summary>
/// The player's balance of one currency, always within [0, the definition's maximum]. A change notifies the scope
/// <see cref="name"/> of <see cref="UserCurrency"/>; an addition also raises its spend or gain event. A currency that
/// grows over time adds one unit per period up to its regeneration cap, the next unit being due at
/// <see cref="growTime"/>. Main thread only.
/// </summary>
public sealed class Currency
{
    public int id;

    /// <summary>The definition's name when the record was made; the record's notification scope.</summary>
    public string name = BaseData.kDefaultText;
    public ProtectedDouble safeValue;

    /// <summary>The balance before the last change; equal to the balance after a plain set.</summary>
    public double lastValue;

    /// <summary>When the next regenerated unit is due.</summary>
    public SynchronizableTime? growTime;

    [JsonIgnore]
    private bool _updatingGrowValue;

    [JsonIgnore]
    private int _modifier;

    [JsonIgnore]
    private double _currentValue;

    [JsonIgnore]
    private CurrencyDefinition? _definition;

    [JsonConstructor]
    public Currency()
    {
    }

    public Currency(CurrencyDefinition definition)
    {
        name = definition.name;
        id = definition.id;
        safeValue = definition.initialValue;
        lastValue = definition.initialValue;
        growTime = new SynchronizableTime(id);
        _definition = definition;
    }

    [JsonIgnore]
    public int Id => id;

    /// <summary>The definition, looked up by id on first use.</summary>
    [JsonIgnore]
    public CurrencyDefinition? Definition => _definition ??= GameDefinitionAsset.Ins?.FindCurrency(id);

    [JsonIgnore]
    public Texture? Icon => Definition?.icon;

    /// <summary>The definition's current name (the scope stays the stored <see cref="name"/>).</summary>
    [JsonIgnore]
    public string Name => Definition?.name ?? name;

    [JsonIgnore]
    public double MaxValue => Definition?.maxValue ?? 0;

    [JsonIgnore]
    public int GrowMaxValue => Definition?.growMaxValue ?? 0;

    [JsonIgnore]
    public bool GrowOverTime => Definition?.growOverTime ?? false;

    /// <summary>Seconds from now until the next regenerated unit; negative when it is due.</summary>
    [JsonIgnore]
    public double LastSeconds => growTime?.DiffSeconds ?? 0;

    [JsonIgnore]
    public double Value => safeValue;

    [JsonIgnore]
    public double LastValue => lastValue;

    /// <summary>The signed change of the last addition (new balance minus old, truncated); 0 after a plain set.</summary>
    [JsonIgnore]
    public int Modifier => _modifier;

    /// <summary>Set by every addition of a change other than 0; a display that shows the new value clears it.</summary>
    [JsonIgnore]
    public bool NewValueChanged { get; set; }

    /// <summary>A regeneration step is running.</summary>
    [JsonIgnore]
    public bool UpdatingGrowValue => _updatingGrowValue;

    public override string ToString() => name;

    public string ValueString() => Value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Sets the balance, clamped to [0, max], and notifies; raises no spend or gain event, restarts nothing and leaves
    /// <see cref="NewValueChanged"/> as it is.
    /// </summary>
    public void SetValue(double value)
    {
        var clamped = Math.Clamp(value, 0, MaxValue);
        safeValue = clamped;
        lastValue = clamped;
        _currentValue = clamped;
        _modifier = 0;
        UserCurrency.Ins.DirtyAndNotify(name);
    }

    /// <summary>
    /// Adds the change, clamped to [0, max] (overspending leaves 0: callers check affordability first), sets
    /// <see cref="NewValueChanged"/>, restarts
    /// regeneration when the balance leaves the cap, notifies, and raises the spend or gain event; a change the
    /// clamp absorbs raises neither. A change of 0 does nothing at all. With <paramref name="forceSave"/> the
    /// currencies are saved at once.
    /// </summary>
    public void AddValue(double change, bool forceSave = false, UnitApplyType applyType = UnitApplyType.Single)
    {
        if (change == 0)
        {
            return;
        }
        lastValue = Value;
        var value = Math.Clamp(Value + change, 0, MaxValue);
        safeValue = value;
        _currentValue = value;
        _modifier = (int)(value - lastValue);
        NewValueChanged = true;
        _ = RestartGrow();
        var owner = UserCurrency.Ins;
        owner.DirtyAndNotify(name);
        if (value < lastValue)
        {
            owner.NotifyCurrencyUsed(this, applyType);
        }
        else if (value > lastValue)
        {
            owner.NotifCurrencyAdded(this, applyType);
        }
        if (forceSave)
        {
            owner.Save();
        }
    }

    /// <summary>Registers the observer on <see cref="UserCurrency"/> under this currency's scope.</summary>
    public void Subscribe(IScopeObserver observer, bool first) => UserCurrency.Ins.Subscribe(observer, first, name);

    /// <summary>Removes the observer from every scope of <see cref="UserCurrency"/>, not only this currency's; nothing once it is gone.</summary>
    public void Unsubscribe(IScopeObserver observer) => LocalData.Get<UserCurrency>()?.Unsubscribe(observer);

    /// <summary>Adds the handler under this currency's scope and runs it at once.</summary>
    public void Subscribe(Action<BaseUserData> handler) => UserCurrency.Ins.Subscribe(name, handler, true);

    public void Unsubscribe(Action<BaseUserData> handler) => UserCurrency.Ins.Unsubscribe(name, handler);

    /// <summary>Makes the due time when it is missing, then refreshes it (from the server when stamps are on), not awaited.</summary>
    public void UpdateLogin()
    {
        growTime ??= new SynchronizableTime(id);
        _ = growTime.GetTime(UserData.UserId);
    }

    /// <summary>
    /// One regeneration step, while the balance is below the cap and the due time has come: more than a period past
    /// adds the whole periods and sets the next due time the remainder ahead (a full period when there is none);
    /// less adds one unit and sets it a period ahead. The balance never passes the cap; one step runs at a time.
    /// </summary>
    public async Task UpdateGrow()
    {
        var cap = GrowMaxValue;
        if (_updatingGrowValue || _currentValue >= cap || Definition is not { } definition || growTime is not { } due
            || due.DiffSeconds > 0)
        {
            return;
        }
        var period = definition.growPeriod;
        _updatingGrowValue = true;
        _currentValue = Value;
        try
        {
            if (Value < cap)
            {
                await Grow(due, period, cap);
            }
        }
        finally
        {
            _updatingGrowValue = false;
        }
        UserCurrency.Ins.DirtyAndNotify(name);
    }

    private async Task Grow(SynchronizableTime due, int period, int cap)
    {
        var userId = UserData.UserId;
        var elapsed = (Time.UtcNow - await due.GetTime(userId)).TotalSeconds;
        if (elapsed > period)
        {
            var remainder = elapsed % period;
            SetValue(Math.Min(_currentValue + Math.Floor(elapsed / period), cap));
            if (Value < cap)
            {
                await due.UpdateTimeBySecond(userId, remainder == 0 ? period : (int)remainder);
            }
        }
        else if (elapsed > 0)
        {
            SetValue(Math.Min(_currentValue + 1, cap));
            if (Value < cap)
            {
                await due.UpdateTimeBySecond(userId, period);
            }
        }
    }

    /// <summary>A spend that takes a regenerating balance from the cap to below it sets the next unit a period ahead.</summary>
    private async Task RestartGrow()
    {
        if (Definition is not { growOverTime: true } definition || lastValue < definition.growMaxValue
            || Value >= definition.growMaxValue)
        {
            return;
        }
        growTime ??= new SynchronizableTime(id);
        _updatingGrowValue = true;
        try
        {
            await growTime.UpdateTimeBySecond(UserData.UserId, definition.growPeriod);
        }
        finally
        {
            _updatingGrowValue = false;
        }
        UserCurrency.Ins.DirtyAndNotify(name);
    }
}
