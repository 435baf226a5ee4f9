namespace Bench.Balance;

/// <summary>
/// The decks of the roster pairings: the roster cut into decks as <see cref="RosterMatchRun.DeckGroups"/> cuts it, the
/// first board taking the decks in turn seed by seed. Against the bot both boards hold the first deck (as the match
/// against the bot deals it); between two builders the second board holds a deck 2 to <c>decks - 2</c> places on,
/// the offset turning once the decks went round, so two decks meet that share no hero (only the last deck, filled
/// from the roster's start, shares heroes, with the first one next to it).
/// </summary>
public static class RosterDraw
{
    /// <summary>The roster indices of the first and the second board's decks for the seed (from 1).</summary>
    public static (int[] First, int[] Second) ForSeed(int seed, int heroes, bool againstBot)
    {
        var decks = RosterMatchRun.DeckGroups(heroes);
        var first = (seed - 1) % decks.Count;
        if (againstBot || decks.Count < 4)
        {
            return (decks[first], decks[first]);
        }
        var offset = 2 + (seed - 1) / decks.Count % (decks.Count - 3);
        return (decks[first], decks[(first + offset) % decks.Count]);
    }
}
