namespace kolra.userdata.currencies;

/// <summary>The id of a currency as a value of its own.</summary>
public readonly record struct CurrencyId(int id);
