using Engine;

namespace game.social.emoji;

/// <summary>
/// An in-match emoji object: the speech box of the player's side or of the opponent's side behind the face, and the
/// emoji's sound, which plays when a side is set and stops when the object is disabled.
/// </summary>
public sealed class EmojiItemControl : Component
{
    public SceneObject? userBox;
    public SceneObject? opponentBox;
    public SoundPlayer? emojiSound;

    /// <summary>Shows the box of the side (the player's when <paramref name="isUser"/>), then plays the sound.</summary>
    public void SetSide(bool isUser)
    {
        userBox?.SetActive(isUser);
        opponentBox?.SetActive(!isUser);
        emojiSound?.Play();
    }

    protected override void OnDisable() => emojiSound?.Stop();
}
