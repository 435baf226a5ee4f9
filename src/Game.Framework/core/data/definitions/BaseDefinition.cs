namespace kolra.data.definitions;

/// <summary>A record that defines a kind of thing: a currency, a stat, an enum, an item kind, a location, an action.</summary>
public class BaseDefinition : BaseData
{
    protected BaseDefinition()
    {
    }

    public BaseDefinition(string name)
        : base(name)
    {
    }
}
