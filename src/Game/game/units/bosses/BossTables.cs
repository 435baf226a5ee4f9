using Engine;
using game.battle.board;

namespace game.units.bosses;

/// <summary>
/// What the boss kinds of one world keep across the loss of a boss object over the network, keyed by the boss's view
/// id (instance id offline): pending hero swaps, runes, held heroes, dash time, star losses and spiders still to come;
/// and the ten rune draws of the match. The tables are emptied when a match is prepared; the draws are made again from
/// each match seed.
/// </summary>
public sealed class BossTables
{
    public const int kRuneDraws = 10;

    // Room the swap entries and their spare lists are made with, so a match's first swaps grow nothing.
    private const int kFirstEntries = 4;

    public static BossTables Current => World.Require().State<BossTables>();

    public Dictionary<int, List<InfoHeroChange>> HeroChanges { get; } = new(kFirstEntries);

    public Dictionary<int, bool> Runes { get; } = new();

    public Dictionary<int, List<int>> StunnedHeroes { get; } = new();

    public Dictionary<int, float> DashTimes { get; } = new();

    public Dictionary<int, List<int>> DownStars { get; } = new();

    public Dictionary<int, int> SpiderSpawns { get; } = new();

    /// <summary>The ten values in [0, 1] the rune of each level is read from; empty until a match seed is given.</summary>
    public List<float> States { get; } = new();

    // The star-loss lists of entries taken out, emptied, for later entries.
    private readonly Stack<List<int>> _spareDownStars = new();

    // The swap lists of entries taken out, emptied, for later entries; the tables start with a few.
    private readonly Stack<List<InfoHeroChange>> _spareHeroChanges = new(kFirstEntries);

    public BossTables()
    {
        for (var i = 0; i < kFirstEntries; i++)
        {
            _spareHeroChanges.Push(new List<InfoHeroChange>(CharacterController.kUnitListRoom));
        }
    }

    /// <summary>The boss's pending swaps; a boss without an entry gets one, on a list an entry taken out gave back.</summary>
    public List<InfoHeroChange> HeroChangesOf(int bossKey)
    {
        if (!HeroChanges.TryGetValue(bossKey, out var changes))
        {
            changes = _spareHeroChanges.Count > 0 ? _spareHeroChanges.Pop() : new List<InfoHeroChange>(CharacterController.kUnitListRoom);
            HeroChanges[bossKey] = changes;
        }
        return changes;
    }

    /// <summary>Takes out the boss's pending swaps, if any, and keeps their list, emptied, for a later entry.</summary>
    public void ForgetHeroChanges(int bossKey)
    {
        if (HeroChanges.Remove(bossKey, out var changes))
        {
            changes.Clear();
            _spareHeroChanges.Push(changes);
        }
    }

    /// <summary>The boss's star-loss entry made anew, empty, on a list an entry taken out gave back; its earlier entry is given back.</summary>
    public List<int> NewDownStars(int bossKey)
    {
        ForgetDownStars(bossKey);
        var slots = _spareDownStars.Count > 0 ? _spareDownStars.Pop() : new List<int>();
        DownStars[bossKey] = slots;
        return slots;
    }

    /// <summary>Takes out the boss's star-loss entry, if any, and gives its list back.</summary>
    public void ForgetDownStars(int bossKey)
    {
        if (DownStars.Remove(bossKey, out var slots))
        {
            GiveBackDownStars(slots);
        }
    }

    /// <summary>A star-loss list taken out of the entries and read goes back, emptied, for a later entry.</summary>
    public void GiveBackDownStars(List<int> slots)
    {
        slots.Clear();
        _spareDownStars.Push(slots);
    }

    /// <summary>Draws the ten rune values from the seed: both peers of a match give the same seed.</summary>
    public void SeedRandomValues(int seed)
    {
        var random = new SeededRandom(seed);
        States.Clear();
        for (var i = 0; i < kRuneDraws; i++)
        {
            States.Add(random.Range(0f, 1f));
        }
    }

    /// <summary>Forgets every reconnection entry.</summary>
    public void Clear()
    {
        HeroChanges.Clear();
        Runes.Clear();
        StunnedHeroes.Clear();
        DashTimes.Clear();
        DownStars.Clear();
        SpiderSpawns.Clear();
    }
}
