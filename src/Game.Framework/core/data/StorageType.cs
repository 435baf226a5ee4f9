namespace kolra.data;

/// <summary>How many of an item kind a player is meant to hold; authoring information only.</summary>
public enum StorageType
{
    Single = 0,
    Several = 1,
}
