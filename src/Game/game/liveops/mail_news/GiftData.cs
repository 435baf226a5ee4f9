using Engine;
using game_service;

/// <summary>How a mail gift of a plain kind shows: its kind's icon and name.</summary>
[Serializable]
public sealed class GiftData
{
    public ItemType type;
    public Texture? icon;
    public string description = string.Empty;
}
