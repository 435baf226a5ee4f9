/*
 * Shows a static rules text in a popup that registers and builds itself. Show registers Build
 * under the popup name if the database lacks it, then asks the base class to show it; Build
 * creates the panel and labels and adds this component to the root.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using kolra.ui.popups;

namespace game.battle.modes.worldboss;

/// <summary>The rules of the world boss event: how a run is played, scored and paid for; a tap outside closes it.</summary>
public sealed class EventWorldBossRuleInfo : BasePopup
{
    public const string kPopupName = "world-boss/rules";

    /// <summary>
    /// Plain text that is not read from the mode's config, so a change to hearts, slots, costs or
    /// daily plays has to be repeated here by hand.
    /// </summary>
    public const string kRules =
        "The world boss cannot die: every hit on it counts towards your score.\n" +
        "Each round your heroes first hold off the boss's monsters, then pick a spell and strike the boss.\n" +
        "The boss strikes back and seals slots. The run ends when your hearts are gone or every slot is sealed.\n" +
        "A run costs event tokens or one ticket; each kind has its own plays per day.\n" +
        "Your best score places you on the leaderboard.";

    /// <summary>Shows the popup through the popup queue (registering its look on first use).</summary>
    public static EventWorldBossRuleInfo? Show()
    {
        // The check keeps later calls from registering the same name again.
        if (!PopupDatabase.Contains(kPopupName))
        {
            PopupDatabase.Register(kPopupName, Build);
        }
        return Show<EventWorldBossRuleInfo>(kPopupName);
    }

    private static void Build(SceneObject root)
    {
        var look = UiLook.Default;
        var (popup, panel) = UiFactory.Popup(root, new Vector2(640, 520), look);
        // Build makes no close button, so this flag is what lets the player dismiss the popup, as
        // the hint at the bottom says.
        popup.hideOnTapOutside = true;
        root.AddComponent<EventWorldBossRuleInfo>();
        var title = UiFactory.Label(panel, "World boss rules", 40, look.Header, name: "Title");
        title.bold = true;
        title.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -36), new Vector2(600, 60));
        var rules = UiFactory.Label(panel, kRules, 24, look.Text, TextAnchor.UpperLeft, "Rules");
        // Each rule is one paragraph ended by a line break; wrapping splits the longer ones within
        // the 580 width. The box is a fixed 320 high, so added rules need a new layout.
        rules.wrap = true;
        rules.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -250), new Vector2(580, 320));
        var hint = UiFactory.Label(panel, "Tap outside to close", 20, look.Placeholder, name: "Hint");
        hint.RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(580, 30));
    }
}
