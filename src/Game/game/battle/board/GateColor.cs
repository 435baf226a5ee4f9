namespace game.battle.board;

/// <summary>The colour of a gate's skin image.</summary>
public enum GateColor
{
    Blue = 0,
    Red = 1,
}
