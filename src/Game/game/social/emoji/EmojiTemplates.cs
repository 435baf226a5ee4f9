using System.Numerics;
using Engine;
using Engine.UI;

namespace game.social.emoji;

/// <summary>
/// Completes the catalogue's emoji with their pictures where the data leaves them out: the painted face as the icon,
/// the in-match object (the face in a speech box of each side) and the screen object (the face as a button, with a
/// shade and a lock for the not-owned look), each with the sound of the emoji's character from the delivered interface
/// sounds.
/// </summary>
public static class EmojiTemplates
{
    public const float kMatchWidth = 190;
    public const float kMatchHeight = 170;
    public const float kScreenSize = 110;
    public const string kSoundDatabase = "ui";

    private static readonly Color s_userBox = new(225, 240, 255);
    private static readonly Color s_opponentBox = new(255, 228, 225);
    private static readonly Color s_shade = new(20, 20, 30, 150);

    public static void Complete(IEnumerable<EmojiConfig> catalogue)
    {
        var triggers = Triggers();
        foreach (var emoji in catalogue)
        {
            emoji.emojiIcon ??= EmojiFaces.Paint(emoji);
            emoji.emojiTemplate ??= MatchObject(emoji);
            emoji.emojiUITemplate ??= ScreenObject(emoji, triggers);
        }
    }

    /// <summary>The screen object's animation controller: its idle and play triggers.</summary>
    private static AnimatorController Triggers()
    {
        var controller = new AnimatorController();
        foreach (var name in new[] { EmojiInventoryItem.kIdleTrigger, EmojiInventoryItem.kPlayTrigger })
        {
            controller.parameters.Add(new AnimatorParameter { name = name, type = AnimatorParameterType.Trigger });
        }
        return controller;
    }

    private static SceneObject MatchObject(EmojiConfig emoji)
    {
        var root = SceneObject.CreateDetached("Emoji " + emoji.emojiType + " " + emoji.rarity);
        root.AddComponent<RectTransform>().sizeDelta = new Vector2(kMatchWidth, kMatchHeight);
        var control = root.AddComponent<EmojiItemControl>();
        control.userBox = SpeechBox(root, "User box", s_userBox, tailLeft: true);
        control.opponentBox = SpeechBox(root, "Opponent box", s_opponentBox, tailLeft: false);
        Face(root, emoji, 124, new Vector2(0, 10));
        control.emojiSound = Sound(root, emoji);
        return root;
    }

    private static SceneObject ScreenObject(EmojiConfig emoji, AnimatorController triggers)
    {
        var root = SceneObject.CreateDetached("Emoji " + emoji.DisplayName);
        root.AddComponent<RectTransform>().sizeDelta = new Vector2(kScreenSize);
        var face = Face(root, emoji, kScreenSize, Vector2.Zero);
        var item = root.AddComponent<EmojiInventoryItem>();
        item.button = root.AddComponent<Button>();
        item.button.targetGraphic = face;
        item.anim = root.AddComponent<Animator>();
        item.anim.controller = triggers;
        var shade = UiFactory.Image(face, "Not owned", s_shade, kScreenSize / 2);
        shade.RectTransform.Fill();
        shade.raycastTarget = false;
        var lockMark = UiFactory.Label(shade, "?", 44, Color.White, name: "Lock");
        lockMark.bold = true;
        lockMark.RectTransform.Fill();
        item.lsImg.Add(shade.SceneObject);
        item.emojiSound = Sound(root, emoji);
        return root;
    }

    /// <summary>The sound an emoji of the character plays: "emoji_" and the character's name in lower case.</summary>
    public static string SoundName(EmojiCharacter character) => "emoji_" + character.ToString().ToLowerInvariant();

    private static SoundPlayer Sound(SceneObject root, EmojiConfig emoji)
    {
        var sound = root.AddComponent<SoundPlayer>();
        (sound.database, sound.soundName) = (kSoundDatabase, SoundName(emoji.characterName));
        return sound;
    }

    private static Image Face(SceneObject root, EmojiConfig emoji, float size, Vector2 position)
    {
        var face = UiFactory.Image(root.GetComponent<RectTransform>()!, "Face", Color.White, 0);
        face.sprite = Sprite.Of(emoji.emojiIcon);
        face.RectTransform.At(new Vector2(0.5f, 0.5f), position, new Vector2(size));
        return face;
    }

    private static SceneObject SpeechBox(SceneObject root, string name, Color colour, bool tailLeft)
    {
        var box = UiFactory.Image(root.GetComponent<RectTransform>()!, name, colour, 36);
        box.raycastTarget = false;
        box.RectTransform.Fill(bottom: 18);
        var tail = UiFactory.Image(box, "Tail", colour, 4);
        tail.raycastTarget = false;
        tail.RectTransform.At(new Vector2(tailLeft ? 0.2f : 0.8f, 0), new Vector2(0, -8), new Vector2(26, 26));
        tail.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4);
        return box.SceneObject;
    }
}
