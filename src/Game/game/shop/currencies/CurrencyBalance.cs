/// <summary>
/// The balance behind one currency facade: never below 0; a set replaces it quietly, an add reports the change
/// and its source.
/// </summary>
public sealed class CurrencyBalance(string name)
{
    public string Name { get; } = name;

    public double Value { get; private set; }

    /// <summary>Raised by every add that changes the balance, with the amount and the change source.</summary>
    public event Action<CurrencyBalance, double, int>? Added;

    public void SetValue(double amount) => Value = Math.Max(0, amount);

    public void Add(double amount, int source)
    {
        if (amount == 0)
        {
            return;
        }
        Value = Math.Max(0, Value + amount);
        Added?.Invoke(this, amount, source);
    }
}
