namespace Bench.Balance;

/// <summary>
/// The figures of one co-op balance match: the wave and round it reached, the round bosses that left the boards, the
/// CGC the backend pays a new guest for them and the CGC the match counted by wave, its length in simulated minutes, and
/// whether it ended (a mob at the end of a road) before the bound.
/// </summary>
public readonly record struct CoopOutcome(int Seed, bool Ended, int Wave, int Rounds, int Bosses, int PaidCgc, float WaveCgc, double Minutes, string Deck);
