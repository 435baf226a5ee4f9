using Engine;
using kolra.data;
using kolra.data.definitions;
using kolra.userdata.currencies;

namespace kolra.meta.rewards;

/// <summary>A gain waiting to be shown: its kind, its amount and the icon (or view template) of the units that fly.</summary>
public class CollectRequest
{
    public CollectType type;
    public int amount;
    public Texture? icon;
    public SceneObject? template;

    public CollectRequest(CollectType type, int amount, Texture? icon, SceneObject? template = null)
    {
        this.type = type;
        this.amount = amount;
        this.icon = icon;
        this.template = template;
    }
}

/// <summary>A gain of one currency, shown with the currency's icon.</summary>
public sealed class CollectCurrency : CollectRequest
{
    public CurrencyId currencyId;

    public CollectCurrency(Currency currency, int amount)
        : base(CollectType.Currency, amount, currency.Definition?.icon) => currencyId = new CurrencyId(currency.id);
}

/// <summary>A gain of items of one kind, shown with the item's icon or view.</summary>
public sealed class CollectItem : CollectRequest
{
    public ItemDefinitionId definitionId;

    public CollectItem(ItemDefinitionId definitionId, int amount, Texture? icon, SceneObject? template)
        : base(CollectType.Item, amount, icon, template) => this.definitionId = definitionId;
}

/// <summary>A rise of one player stat, shown with the stat's icon.</summary>
public sealed class CollectStat : CollectRequest
{
    public int statId;

    public CollectStat(int statId, int amount)
        : base(CollectType.Stat, amount, UserPropertyAsset.Ins?.FindStat(statId)?.displayIcon) => this.statId = statId;
}
