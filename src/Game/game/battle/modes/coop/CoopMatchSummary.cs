using game.liveops;

namespace game.battle.modes.coop;

/// <summary>
/// The summary of one finished co-op match, as the co-op end view, the backend's end call and the co-op best document
/// read it.
/// </summary>
public sealed class CoopMatchSummary
{
    public string matchId = string.Empty;

    /// <summary>The wave reached.</summary>
    public int wave;

    /// <summary>The CGC earned in the match, to the nearest whole number (halves to the even one); with the backend, its reward once it answered.</summary>
    public int cgcReward;

    /// <summary>The in-game currency the backend pays for the match; 0 until it answers.</summary>
    public int igcReward;

    /// <summary>The local board's in-match deck.</summary>
    public Deck? mainDeck;

    /// <summary>The partner board's in-match deck.</summary>
    public Deck? allyDeck;

    /// <summary>The partner side's user id.</summary>
    public string partnerId = string.Empty;

    public int modeId;

    /// <summary>The player's recorded board actions.</summary>
    public int actionCount;

    /// <summary>The mode's latency figures as JSON.</summary>
    public string matchLog = string.Empty;

    /// <summary>The event tokens and the bosses of the match as JSON.</summary>
    public string eventSummary = string.Empty;

    /// <summary>The summary of the co-op mode's match as it stands: its wave, earnings, both decks and logs.</summary>
    public static CoopMatchSummary Of(CoopMode mode) => new()
    {
        matchId = mode.matchId,
        wave = mode.CurrentWave,
        cgcReward = (int)Math.Round(mode.EarnedCgc, MidpointRounding.ToEven),
        mainDeck = mode.mainCharacter?.Deck,
        allyDeck = mode.opponent?.Deck,
        partnerId = mode.opponent?.UserId ?? string.Empty,
        modeId = mode.ModeId,
        actionCount = mode.mainCharacter?.MatchData?.ActionCount ?? 0,
        matchLog = mode.Logger.ToJson(),
        eventSummary = new EventSummary { tokenEvent = mode.tokenEvent, countBoss = mode.bossCount }.ToJson(),
    };
}
