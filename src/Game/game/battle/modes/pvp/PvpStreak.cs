namespace game.battle.modes.pvp;

/// <summary>The PvP streak after a match: wins count up from 0, losses down from 0, and a change of outcome restarts at ±1.</summary>
public static class PvpStreak
{
    public static int After(bool won, int streak) => won ? (streak < 0 ? 1 : streak + 1) : (streak > 0 ? -1 : streak - 1);
}
