using Backend.Contract.Records;
using Engine;
using game.decks;
using game.heroes.cards;
using game.playerdata;
using game_service.records;
using kolra;
using kolra.boot;

namespace game_service;

/// <summary>
/// The boot step that fills the player's hero collection from the backend, and the reloads the rest of the game asks
/// for after purchases, rewards, upgrades and a team the match server found invalid, each announced through
/// <see cref="OnHeroesUpdated"/>. A download reads every page of the player's cards; only a complete one replaces the
/// owned cards, so a failed download keeps the cards and the decks as they were. The decks are then repaired: a slot
/// naming no owned card takes the first free card of a kind the deck lacks. A failed download at boot fails the step.
/// Its state belongs to the current world.
/// </summary>
public sealed class GetHeroesData : BootStep
{
    private const string kDisplayText = "Loading heroes";
    private const string kFewFreeHeroesText = "The player owns fewer free heroes than a deck has slots.";
    private const string kDownloadFailedText = "The hero download failed; the owned cards and decks are kept.";
    private const int kPageSize = 100;
    private const int kDeckSlots = 5;

    private static Downloads Current => World.Require().State<Downloads>();

    /// <summary>Raised after each reload that downloaded the cards.</summary>
    public static event Action OnHeroesUpdated
    {
        add => Current.onHeroesUpdated += value;
        remove => Current.onHeroesUpdated = (Current.onHeroesUpdated - value)!;
    }

    /// <summary>The owned cards that are not token-bound, in the order the backend listed them; set by every download.</summary>
    public static IReadOnlyList<Hero> s_freeHeroes => Current.freeHeroes;

    public override string ToString() => kDisplayText;

    /// <summary>
    /// Reads the token-bound materials and downloads the cards side by side and, when both have answered, repairs the
    /// decks and completes; with remote data off it completes at once. A failed download fails the step, so the boot
    /// offers to run it again.
    /// </summary>
    public override void OnStep() => RunAsync(Run);

    /// <summary>
    /// Downloads every page of the player's cards and, when all arrived, replaces the owned cards with them; none
    /// when the download failed (logged), the owned cards then being kept.
    /// </summary>
    public static async Task<List<Hero>?> RequestHeroes()
    {
        var records = await DownloadRecords();
        if (records is null)
        {
            Log.Error(kDownloadFailedText);
            return null;
        }
        Hero.RemoveAll();
        var heroes = records.Select(Hero.FromRemote).OfType<Hero>().Distinct().ToList();
        Current.freeHeroes = heroes.FindAll(static hero => !hero.isNFT);
        if (Current.freeHeroes.Count < kDeckSlots)
        {
            Log.Error(kFewFreeHeroesText);
        }
        return heroes;
    }

    /// <summary>
    /// Repairs every saved deck: each slot that names no owned card takes the first free card of a kind the deck does
    /// not hold yet, or keeps its id when none is left. Announces the decks once when any slot needed repair.
    /// </summary>
    public static void CorrectDecks()
    {
        var save = UserSaveData.Ins;
        var changed = false;
        foreach (var deck in save.decks)
        {
            var kinds = deck.OwnedHeroes.OfType<Hero>().Select(static hero => hero.GetServerId).ToHashSet();
            var candidates = new Queue<Hero>(Current.freeHeroes.Where(hero => !kinds.Contains(hero.GetServerId)));
            for (var slot = 0; slot < deck.heroIds.Count; slot++)
            {
                if (Hero.Find(deck.heroIds[slot]) is not null)
                {
                    continue;
                }
                changed = true;
                while (candidates.TryDequeue(out var candidate))
                {
                    if (kinds.Add(candidate.GetServerId))
                    {
                        deck.heroIds[slot] = candidate.Id;
                        break;
                    }
                }
            }
        }
        if (changed)
        {
            save.dirty = true;
            save.OnDeckChanged();
        }
    }

    /// <summary>Downloads the cards again, repairs the decks and announces it; a failed download changes nothing.</summary>
    public static async Task ReloadHeroes()
    {
        if (await RequestHeroes() is null)
        {
            return;
        }
        CorrectDecks();
        Current.onHeroesUpdated();
    }

    /// <summary>Downloads the cards again and announces it, without repairing the decks; a failed download changes nothing.</summary>
    public static async Task ReloadHeroesAfterBuy()
    {
        if (await RequestHeroes() is null)
        {
            return;
        }
        Current.onHeroesUpdated();
    }

    /// <summary>Every record of the player's cards, page by page up to the first page's count; none when a page failed.</summary>
    private static async Task<List<RemoteHeroData>?> DownloadRecords()
    {
        var first = await GameService.ReadHeroPage(1, kPageSize);
        if (first is null)
        {
            return null;
        }
        var records = new List<RemoteHeroData>(first.docs);
        for (var page = 2; page <= first.totalPages; page++)
        {
            var next = await GameService.ReadHeroPage(page, kPageSize);
            if (next is null)
            {
                return null;
            }
            if (next.docs.Count == 0)
            {
                break;
            }
            records.AddRange(next.docs);
        }
        return records;
    }

    private async Task Run()
    {
        if (GlobalConfig.StoreRemoteData)
        {
            var materials = GameService.GetListNFTMaterial(1, kPageSize, true);
            var heroes = RequestHeroes();
            await Task.WhenAll(materials, heroes);
            if (heroes.Result is null)
            {
                throw new InvalidOperationException(kDownloadFailedText);
            }
            ResetDecksWithoutUsingDeck();
            CorrectDecks();
        }
        Complete();
    }

    /// <summary>A player without a deck in use gets every deck as five empty slots.</summary>
    private static void ResetDecksWithoutUsingDeck()
    {
        var save = UserSaveData.Ins;
        if (save.UsingDeck is { heroIds.Count: > 0 })
        {
            return;
        }
        for (var i = 0; i < save.decks.Length; i++)
        {
            save.decks[i] = new UserDeck(new List<int>(new int[kDeckSlots]));
        }
    }

    private sealed class Downloads
    {
        public List<Hero> freeHeroes = [];

        public Action onHeroesUpdated = static () => { };
    }
}
