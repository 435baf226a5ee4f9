using System.Text.Json.Serialization;
using Engine;
using kolra.data;
using kolra.data.definitions;

namespace kolra.userdata.items;

/// <summary>
/// A random table: picks one entry by weight among those the player can receive now. An item entry can be received
/// while the player holds that item unlocked; a sub-table entry while its table can draw an item (tables that lead
/// back to themselves are not followed again). A draw always ends in an item entry.
/// </summary>
public class RandomDetail : BaseData
{
    public const string kDefaultDisplayName = "Random";

    public string displayName = kDefaultDisplayName;
    public Texture? icon;
    public List<RandomContentDetail> randoms = new();
    public ItemFilter itemFilter = new();

    [JsonConstructor]
    public RandomDetail()
    {
    }

    public RandomDetail(string name)
        : base(name)
    {
        displayName = name;
    }

    /// <summary>Draws from the game's random stream; see <see cref="DoRandom(IRandomSource)"/>.</summary>
    public RandomContentDetail? DoRandom() => DoRandom(GameRandom.Source);

    /// <summary>
    /// The candidates, sorted by weight (lightest first), each cover a span of their weight; one float r drawn in
    /// [0, total weight) picks the candidate whose span holds it, and a sub-table candidate draws from its table. None
    /// when nothing can be received or every candidate weighs 0.
    /// </summary>
    public RandomContentDetail? DoRandom(IRandomSource random) => Draw(random, [id]);

    private RandomContentDetail? Draw(IRandomSource random, HashSet<int> path)
    {
        var candidates = Candidates(path);
        var total = 0f;
        foreach (var candidate in candidates)
        {
            total += candidate.weight;
        }
        if (total <= 0)
        {
            return null;
        }
        // The source's upper end is included; a draw there belongs to the last span, as one just below it would.
        var r = MathF.Min(random.Range(0f, total), MathF.BitDecrement(total));
        var picked = candidates[^1];
        var sum = 0f;
        foreach (var candidate in candidates)
        {
            sum += candidate.weight;
            if (r < sum)
            {
                picked = candidate;
                break;
            }
        }
        return picked.type == RandomContentType.SubRandom ? SubTable(picked)!.Draw(random, [.. path, picked.contentId]) : picked;
    }

    private List<RandomContentDetail> Candidates(HashSet<int> path) =>
        randoms.Where(entry => entry.weight > 0 && CanReceive(entry, path)).OrderBy(static entry => entry.weight).ToList();

    private static bool CanReceive(RandomContentDetail entry, HashSet<int> path)
    {
        if (entry.type == RandomContentType.Item)
        {
            return UserInventory.FindById<Item>(entry.contentId) is { Locked: false };
        }
        return !path.Contains(entry.contentId) && SubTable(entry) is { } table && table.Candidates([.. path, entry.contentId]).Count > 0;
    }

    private static RandomDetail? SubTable(RandomContentDetail entry) => ItemAsset.Ins?.FindRandomDetail(entry.contentId);
}
