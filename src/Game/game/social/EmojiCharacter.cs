namespace game.social;

/// <summary>The character an emoji shows.</summary>
public enum EmojiCharacter
{
    Vaziz = 0,
    Vavara = 1,
    Leah = 2,
}
