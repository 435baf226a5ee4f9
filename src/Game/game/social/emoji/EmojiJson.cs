namespace game.social.emoji;

/// <summary>An emoji named in reward or bundle data: its service id and rarity.</summary>
public sealed class EmojiJson
{
    public int emojiID;
    public int rarity;
}
