namespace game.social.emoji;

/// <summary>The broker scopes of the emoji screens: the equipped list changed, and the owned list changed.</summary>
public static class EmojiScopes
{
    public const string kEquipScope = "emoji-equip";
    public const string kInventoryScope = "emoji-inventory";
}
