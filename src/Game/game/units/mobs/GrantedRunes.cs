using Engine;

namespace game.units.mobs;

/// <summary>
/// The runes that hero-mob skills granted to other hero mobs during the match, by the network view id of the mob that
/// got them, so that a hero mob created again over the network takes them back. One table per world, emptied when a
/// match is prepared.
/// </summary>
public sealed class GrantedRunes
{
    private readonly Dictionary<int, List<int>> _byViewId = new();

    public static GrantedRunes Current => World.Require().State<GrantedRunes>();

    /// <summary>Notes that the mob of the view id was granted the rune.</summary>
    public void Grant(int viewId, int runeId)
    {
        if (!_byViewId.TryGetValue(viewId, out var runes))
        {
            _byViewId[viewId] = runes = new List<int>();
        }
        runes.Add(runeId);
    }

    /// <summary>The runes noted for the view id, or none.</summary>
    public List<int>? Find(int viewId) => _byViewId.GetValueOrDefault(viewId);

    public void Forget(int viewId) => _byViewId.Remove(viewId);

    public void Clear() => _byViewId.Clear();
}
