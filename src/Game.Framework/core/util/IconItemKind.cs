namespace kolra.util;

/// <summary>What an entry of the consumed-reward presentation shows.</summary>
public enum IconItemKind
{
    None = 0,
    Currency = 1,
    Item = 2,
    Chest = 3,
    Stat = 4,
}
