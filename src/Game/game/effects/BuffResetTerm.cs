namespace game.effects;

/// <summary>When a buff is reset: never, or at each round change.</summary>
public enum BuffResetTerm
{
    None = 0,
    Round = 1,
}
