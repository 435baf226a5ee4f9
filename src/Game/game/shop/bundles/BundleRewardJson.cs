/// <summary>An emoji among a bundle's entries: the emoji's id, or -1 for a random emoji of the rarity (hero numbering, B -1 to SSR 3).</summary>
public sealed class EmojiJson
{
    public int emojiID;
    public int rarity;
}

/// <summary>A hero skin among a bundle's entries.</summary>
public sealed class HeroSkinJson
{
    public int heroSkinID;
    public int rarity;
    public int heroId;
}
