/*
 * Listens to the shared currency object's spend and gain events and keeps the modifiers of the one
 * currency whose name matches. Dispose must run, or the shared object goes on calling this
 * recorder in later tests.
 */
using kolra.userdata.currencies;
using kolra.userdata.heroes;

namespace Game.Tests.Data;

/// <summary>Records the signed change of every spend and gain of one currency until disposed.</summary>
internal sealed class CurrencyChanges : IDisposable
{
    private readonly string _name;

    public CurrencyChanges(string name)
    {
        _name = name;
        UserCurrency.Ins.OnCurrencyUsed += Record;
        UserCurrency.Ins.OnCurrencyAdded += Record;
    }

    public List<int> Changes { get; } = [];

    /// <summary>
    /// Starts with an empty handler so that it can be raised without a null check.
    /// </summary>
    public event Action<int> Changed = static _ => { };

    public void Dispose()
    {
        UserCurrency.Ins.OnCurrencyUsed -= Record;
        UserCurrency.Ins.OnCurrencyAdded -= Record;
    }

    private void Record(Currency currency, UnitApplyType applyType)
    {
        if (currency.name == _name)
        {
            // Stored before the event is raised, so a handler already sees the new entry in the
            // list.
            Changes.Add(currency.Modifier);
            Changed(currency.Modifier);
        }
    }
}
