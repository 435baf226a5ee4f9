namespace game.battle;

/// <summary>The scopes of the battle root's notifications; every notification carries the <see cref="GameManager"/> as sender.</summary>
public static class BattleScopes
{
    public const string Prepare = "battle.prepare";
    public const string Time = "battle.time";
    public const string Round = "battle.round";
    public const string BossChosen = "battle.boss-chosen";
    public const string MatchEnd = "battle.match-end";
    public const string Wave = "battle.wave";
    public const string Gold = "battle.gold";
    public const string Slot = "battle.slot";
    public const string Deck = "battle.deck";
    public const string BuyCost = "battle.buy-cost";
    public const string SideStarted = "battle.side-started";
    public const string NewRound = "battle.new-round";
    public const string Pause = "battle.pause";
    public const string Resume = "battle.resume";
    public const string HeroSelected = "battle.hero-selected";
    public const string HeroMerged = "battle.hero-merged";
    public const string CoopWave = "battle.coop-wave";
    public const string Opponent = "battle.opponent";

    /// <summary>The main side's hearts changed (set at preparation, lost or given).</summary>
    public const string Hearts = "battle.hearts";

    /// <summary>The hearts of the other side of a two-board match changed.</summary>
    public const string OpponentHearts = "battle.opponent-hearts";

    /// <summary>The player's world boss record was fetched again.</summary>
    public const string WorldBossInfo = "battle.world-boss-info";
}
