namespace Bench.Balance;

/// <summary>The figures of one balance match, seen from its first side, with the names of both boards' deck heroes.</summary>
public readonly record struct MatchOutcome(
    int Seed, bool Ended, bool FirstWon, int Rounds, double Minutes, int FirstHearts, int SecondHearts, long FirstGoldEarned,
    int FirstCardLevels, bool WaveOneHeld, string FirstDeck, string SecondDeck);
