namespace kolra.data;

/// <summary>How the authoring tools draw the entries of an item kind.</summary>
public enum ItemDrawMethod
{
    Table = 0,
    Card = 1,
}
