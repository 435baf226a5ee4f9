using Engine;
using kolra.userdata.heroes;

namespace game.social;

/// <summary>One emoji: its look in menus and matches, rarity, character and the backend's id.</summary>
public sealed class EmojiConfig
{
    public string DisplayName = string.Empty;
    public Texture? emojiIcon;
    public EmojiType emojiType;
    public SceneObject? emojiTemplate;
    public SceneObject? emojiUITemplate;
    public RarityLevel rarity;
    public EmojiCharacter characterName;
    public int serviceID;
}
