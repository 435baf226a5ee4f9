namespace game.effects.status;

/// <summary>The kind of a mob mark; a mob carries at most one mark of each.</summary>
public enum MarkType
{
    Charmed = 0,
}
