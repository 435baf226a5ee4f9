namespace game.effects.spells;

/// <summary>The catalog queries of spell cards: the spell ids in play and the cards the player owns.</summary>
public static class SpellCardCatalog
{
    /// <summary>How many spell cards a player takes into a match.</summary>
    public const int kDeckSpellCards = 3;

    /// <summary>The spell id of every active catalog card, in catalog order.</summary>
    public static List<int> SpellIds => SpellCardDetail.All.Where(static card => card.Active).Select(static card => card.SpellId).ToList();

    /// <summary>For every active catalog card the player's first owned card of its spell id, in catalog order; cards not owned are skipped.</summary>
    public static List<SpellCard> OwnedActiveCards
    {
        get
        {
            var owned = SpellCard.FindAll();
            var cards = new List<SpellCard>();
            foreach (var card in SpellCardDetail.All.Where(static card => card.Active))
            {
                if (owned.Find(item => item.SpellId == card.SpellId) is { } item)
                {
                    cards.Add(item);
                }
            }
            return cards;
        }
    }

    /// <summary>The spell ids the player takes into a match: those of the first <see cref="kDeckSpellCards"/> owned active cards.</summary>
    public static List<int> DeckSpellIds => OwnedActiveCards.Take(kDeckSpellCards).Select(static card => card.SpellId).ToList();

    /// <summary>Loads the configuration of every catalog card that has none loaded, all loads started together.</summary>
    public static async Task LoadConfigsAsync() =>
        await Task.WhenAll(SpellCardDetail.All.Where(static card => card.Config is null).Select(static card => card.LoadConfigAsync()));
}
