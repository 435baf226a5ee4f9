namespace kolra.userdata.items;

/// <summary>What an entry of a random table gives: an item, or a draw from another table.</summary>
public enum RandomContentType
{
    Item = 0,
    SubRandom = 1,
}
