using Engine;

namespace game.effects.buffs;

/// <summary>
/// The buffs the behaviours of one world took off again, kept for any behaviour's later casts by the maker that made
/// them and their percentage: a behaviour whose unit leaves play leaves its spares to the behaviours that come after.
/// </summary>
public sealed class WorldSpareBuffs
{
    // Room for the makers and percentages of a match, and for the spares of each.
    private const int kKinds = 32;
    private const int kSparesOfAKind = 8;

    private readonly Dictionary<(object Maker, float Percent), Stack<IBuff>> _spares = new(kKinds);

    /// <summary>Makes the current world's spare table, if there is a world and it is not made yet.</summary>
    public static void Prepare() => World.Current?.State<WorldSpareBuffs>();

    /// <summary>The current world's spares of the buffs the maker made with the percentage.</summary>
    public static Stack<IBuff> Of(object maker, float percent)
    {
        var spares = World.CurrentState<WorldSpareBuffs>()._spares;
        if (!spares.TryGetValue((maker, percent), out var kind))
        {
            spares[(maker, percent)] = kind = new Stack<IBuff>(kSparesOfAKind);
        }
        return kind;
    }
}
