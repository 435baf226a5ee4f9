using System.Numerics;
using Engine;
using Engine.UI;
using game.battle.hud;

namespace game.social.emoji;

/// <summary>
/// Puts the emoji pieces on the match screen: the emoji button (which toggles the picker), the player's display over
/// the deck bar, the opponent's under the top bar beside the opponent panel, and the relay between them, which works
/// while the screen shows.
/// </summary>
public static class EmojiHudBuilder
{
    private static readonly Color s_button = new(255, 205, 90);

    public static void Build(Canvas canvas, IngameView view)
    {
        var layer = UiFactory.Element(canvas, "Emoji").Fill();
        var button = UiFactory.Button(layer, "Emoji button", string.Empty, s_button);
        button.GetComponent<RectTransform>()!.At(Vector2.Zero, new Vector2(12, 466), new Vector2(76, 76));
        button.GetComponent<Image>()!.cornerRadius = 38;
        var face = UiFactory.Label(button, ":)", 38, new Color(60, 36, 20), name: "Face");
        face.bold = true;
        face.RectTransform.Fill();
        button.Clicked += () => EmojiTooltip.Show(button.Transform);
        var relay = layer.SceneObject.AddComponent<EmojiRoomRelay>();
        relay.userEmojiShowTrans = Display(layer, "Player emoji", true, Vector2.Zero, new Vector2(96, 456));
        relay.oppEmojiShowTrans = Display(layer, "Opponent emoji", false, Vector2.One, new Vector2(-188, -120));
        (view.emojiButton, view.userEmoji, view.opponentEmoji) = (button, relay.userEmojiShowTrans, relay.oppEmojiShowTrans);
    }

    private static EmojiManager Display(RectTransform layer, string name, bool isUser, Vector2 anchor, Vector2 position)
    {
        var display = UiFactory.Element(layer, name).At(anchor, position, new Vector2(EmojiTemplates.kMatchWidth, EmojiTemplates.kMatchHeight));
        var manager = display.SceneObject.AddComponent<EmojiManager>();
        manager.isUser = isUser;
        return manager;
    }
}
