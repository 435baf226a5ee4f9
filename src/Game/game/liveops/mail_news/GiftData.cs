using Engine;
using game.core;

namespace game.liveops.mail_news;

/// <summary>How a mail gift of a plain kind shows: its kind's icon and name.</summary>
[Serializable]
public sealed class GiftData
{
    public ItemType type;
    public Texture? icon;
    public string description = string.Empty;
}
