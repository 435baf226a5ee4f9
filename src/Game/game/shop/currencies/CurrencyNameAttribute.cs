namespace game.shop.currencies;

/// <summary>Names the currency definition a facade binds to when the facade's class is named otherwise.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class CurrencyNameAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}
