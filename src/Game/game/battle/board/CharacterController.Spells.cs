namespace game.battle.board;

/// <summary>
/// The side's spell bookkeeping for one match: the spell ids its player has cast, and the removals of the handlers that
/// spell effects added to its events, run when the side is next stopped or prepared so that no handler outlives its match.
/// </summary>
public partial class CharacterController
{
    private readonly HashSet<int> _castSpellIds = new();
    private readonly List<Action> _matchHandlerRemovals = new();

    /// <summary>Records that the side's player cast the spell in this match; false when it was cast before.</summary>
    public bool RecordSpellCast(int spellId) => _castSpellIds.Add(spellId);

    /// <summary>Keeps the removal of a handler that lasts for the rest of the match.</summary>
    public void UntilMatchEnds(Action removeHandler) => _matchHandlerRemovals.Add(removeHandler);

    private void EndMatchSpells()
    {
        _castSpellIds.Clear();
        foreach (var remove in _matchHandlerRemovals)
        {
            remove();
        }
        _matchHandlerRemovals.Clear();
    }
}
