using Engine.UI;
using kolra.data.definitions;
using kolra.meta.rewards;
using kolra.ui.meta.rewards;

namespace game.shop.store;

/// <summary>
/// A reward entry of a store card: its amount and, for a currency, the currency's name in the player's language
/// (the entry's own name while the language has no such term).
/// </summary>
public sealed class StoreCardReward : UIReward
{
    public override void SetData(RewardEntry entry)
    {
        base.SetData(entry);
        if (nameText is not null && entry.currency is { } currency && GameDefinitionAsset.Ins?.FindCurrency(currency.id) is { } definition
            && Localization.HasTranslation(definition.description))
        {
            nameText.text = Localization.Get(definition.description);
        }
    }
}
