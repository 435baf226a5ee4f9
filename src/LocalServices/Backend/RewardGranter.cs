using System.Globalization;
using System.Security.Cryptography;
using Backend.Contract.Records;
using LocalServices.Backend.Catalogue;
using LocalServices.Backend.Handlers;
using LocalServices.Backend.Quests;
using LocalServices.Backend.State;

namespace LocalServices.Backend;

/// <summary>
/// Grants catalogue rewards to a player: balances and countable items through the ledger, hero cards into the
/// collection, emoji and skins into what the player owns (once: an owned one stays as it is), account experience
/// to the account level, campaign stamina to the player's campaign state, world boss tickets to the player's world boss
/// state, hours of hero-experience bonus to the
/// player's bonus (added to its end while it runs, else starting now). It runs inside the unit of work of the claim or purchase it pays, so both are kept or
/// neither. It also writes rewards as the game's reward records.
/// </summary>
public sealed class RewardGranter
{
    public const int Emoji = 3;
    public const int Experience = 7;
    public const int Stamina = 9;
    public const int HeroSkin = 10;
    public const int MapSkin = 11;
    public const int HeroExpBonus = 24;
    public const int WorldBossTicket = 27;

    private readonly BackendLedger _ledger;
    private readonly HeroCollections _heroes;
    private readonly BackendDocuments _documents;
    private readonly AccountLevels _levels;
    private readonly TimeProvider _clock;

    internal RewardGranter(BackendLedger ledger, HeroCollections heroes, BackendDocuments documents, AccountLevels levels, TimeProvider clock)
    {
        _clock = clock;
        _ledger = ledger;
        _heroes = heroes;
        _documents = documents;
        _levels = levels;
    }

    /// <summary>Whether the granter can grant rewards of the item kind.</summary>
    public static bool Grants(int itemId) =>
        BackendLedger.Keeps(itemId) || itemId is BackendLedger.Hero or Emoji or Experience or Stamina or HeroSkin or MapSkin or WorldBossTicket or HeroExpBonus;

    /// <summary>Grants every reward; gives back the hero cards it made.</summary>
    public List<HeroCard> Grant(string userId, IEnumerable<CatalogueReward> rewards)
    {
        var cards = new List<HeroCard>();
        foreach (var reward in rewards)
        {
            switch (reward.ItemId)
            {
                case BackendLedger.Hero:
                    cards.Add(_heroes.Change(userId, state => _heroes.AddCard(state, reward.HeroId, reward.Gen)));
                    break;
                case Emoji:
                    _documents.UpdateEmoji(userId, state => AddOnce(state.Owned, reward.Id));
                    break;
                case HeroSkin:
                    _documents.UpdatePlayer<HeroSkinState>(userId, state =>
                    {
                        if (!state.Owned.Exists(skin => skin.HeroSkinId == reward.Id))
                        {
                            state.Owned.Add(new OwnedHeroSkin(Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(12)), reward.Id, reward.HeroId, false));
                        }
                    });
                    break;
                case MapSkin:
                    _documents.UpdatePlayer<MapSkinState>(userId, state => AddOnce(state.Owned, reward.Id));
                    break;
                case Experience:
                    _levels.AddExperience(userId, reward.Quantity);
                    break;
                case Stamina:
                    _documents.UpdatePlayer<CampaignState>(userId, state => state.Stamina += reward.Quantity);
                    break;
                case HeroExpBonus:
                    _documents.UpdatePlayer<HeroExpBonusState>(userId, state => AddBonusHours(state, reward.Quantity));
                    break;
                case WorldBossTicket:
                    _documents.UpdatePlayer<WorldBossState>(userId, state => state.Tickets += reward.Quantity);
                    break;
                default:
                    _ledger.Apply(userId, (reward.ItemId, reward.Quantity));
                    break;
            }
        }
        return cards;
    }

    /// <summary>
    /// Whether the player owns what the reward gives, so that a gift of it has no use: a card of its hero kind, its
    /// emoji or its skin. Balances and experience are never owned.
    /// </summary>
    public bool Owns(string userId, CatalogueReward reward) => reward.ItemId switch
    {
        BackendLedger.Hero => _heroes.Of(userId).Cards.Exists(card => card.HeroId == reward.HeroId && !card.IsToken),
        Emoji => _documents.Emoji(userId).Owned.Contains(reward.Id),
        HeroSkin => _documents.Player<HeroSkinState>(userId).Owned.Exists(skin => skin.HeroSkinId == reward.Id),
        MapSkin => _documents.Player<MapSkinState>(userId).Owned.Contains(reward.Id),
        _ => false,
    };

    /// <summary>The game's reward record of one reward: its entry id, kind and value text.</summary>
    public ServerReward Record(CatalogueReward reward, string id) => new() { _id = id, itemId = reward.ItemId, data = Data(reward) };

    /// <summary>The records of a reward list, their entry ids made from the owner's id and their position.</summary>
    public List<ServerReward> Records(IEnumerable<CatalogueReward> rewards, string ownerId) =>
        [.. rewards.Select((reward, index) => Record(reward, $"{ownerId}-{index}"))];

    /// <summary>A reward's value as text: the card's hero record for a hero, the id of an emoji or skin, else the amount.</summary>
    public string Data(CatalogueReward reward) => reward.ItemId switch
    {
        BackendLedger.Hero => BackendAnswer.Json(HeroRecords.Of(_heroes.Template(reward.HeroId, reward.Gen))),
        Emoji or HeroSkin or MapSkin => reward.Id.ToString(CultureInfo.InvariantCulture),
        _ => reward.Quantity.ToString(CultureInfo.InvariantCulture),
    };

    private void AddBonusHours(HeroExpBonusState state, int hours)
    {
        var now = _clock.GetUtcNow();
        if (!state.RunsAt(now))
        {
            state.From = now;
            state.To = now;
        }
        state.To += TimeSpan.FromHours(hours);
    }

    private static void AddOnce(List<int> owned, int id)
    {
        if (!owned.Contains(id))
        {
            owned.Add(id);
        }
    }
}
