using System.Numerics;
using Engine;
using Engine.UI;
using kolra.data;
using kolra.ui.switchers;

namespace game.lobby.cheats;

/// <summary>
/// Builds the lobby's developer panel in the default look, once per world: the offline and online cheat matches, the
/// find-by-id popup, the search rule, a gold and a CGC gift, a level up, the campaign unlock, the map skin input, the
/// realtime statistics screen, the tutorial replay and a close button. Its cheat buttons show only while the profile allows cheats.
/// </summary>
public static class CheatViewBuilder
{
    public const int kCurrencyGift = 100000;
    private const float kRow = 72;
    private static readonly Vector2 s_size = new(560, 16 * kRow);
    private static readonly Color s_backdrop = new(0, 0, 0, 150);
    private static readonly string[] s_rules = Enum.GetNames<CheatSearchingRule>();

    /// <summary>The world's lobby cheat panel, built when there is none.</summary>
    public static CheatView Ensure()
    {
        if (UiSystem.Require().Views.Find(CheatView.kViewName) is CheatView shown)
        {
            return shown;
        }
        var look = UiLook.Default;
        var canvas = UiFactory.Canvas("Lobby cheat", 40);
        var root = UiFactory.Element(canvas, "Lobby cheat view").Fill();
        var view = root.SceneObject.AddComponent<CheatView>();
        UiFactory.Image(root, "Backdrop", s_backdrop).RectTransform.Fill();
        var panel = UiFactory.Image(root, "Panel", look.Panel, look.Radius);
        panel.RectTransform.At(new Vector2(0.5f, 0.5f), Vector2.Zero, s_size);
        var title = UiFactory.Label(panel, "Developer tools", 36, look.Header, name: "Title");
        title.bold = true;
        Place(title.RectTransform, 0);
        var revealed = new List<Component>();
        var play = Row(panel, "Cheat match offline", 1, look).AddComponent<GameCheatBtn>();
        play.GetComponent<Button>()!.Clicked += () => play.PlayCheat(true);
        var playOnline = Row(panel, "Cheat match online", 2, look).AddComponent<GameCheatBtn>();
        playOnline.GetComponent<Button>()!.Clicked += () => playOnline.PlayCheat(false);
        revealed.AddRange([play, playOnline]);
        Row(panel, "Play a player's record", 3, look).Clicked += static () => FindOpponentIDPopup.Show();
        var rule = Row(panel, s_rules[0], 4, look);
        var radio = rule.SceneObject.AddComponent<UIRadioButton>();
        radio.nodes = Enum.GetValues<CheatSearchingRule>().Select(static value => new RadioNode { name = "Search: " + value, value = (int)value }).ToArray();
        rule.SceneObject.AddComponent<CheatSearchingButton>();
        revealed.Add(Gift(panel, "IGC", 5, look));
        revealed.Add(Gift(panel, "CGC", 6, look));
        var level = Row(panel, "Level up", 7, look).AddComponent<CheatLevelUpLocal>();
        level.GetComponent<Button>()!.Clicked += level.LevelUp;
        var unlock = Row(panel, "Unlock every campaign", 8, look).AddComponent<CheatUnlockCampaign>();
        unlock.GetComponent<Button>()!.Clicked += unlock.UnlockAll;
        revealed.AddRange([level, unlock]);
        var skinInput = UiFactory.InputField(panel, "Map skin", "Map skin id", look);
        Place(skinInput.GetComponent<RectTransform>()!, 9);
        var skin = Row(panel, "Equip the map skin", 10, look).AddComponent<CheatMapSkinLocal>();
        skin.input = skinInput;
        skin.GetComponent<Button>()!.Clicked += skin.Apply;
        revealed.Add(skin);
        var stats = Row(panel, "Realtime statistics", 11, look);
        stats.Clicked += static () => RealtimeStatsBuilder.Show();
        revealed.Add(stats);
        var overlays = Row(panel, CheatOverlaysButton.kOffText, 12, look);
        overlays.SceneObject.AddComponent<CheatOverlaysButton>().label = overlays.GetComponentInChildren<TextLabel>(includeInactive: true);
        revealed.Add(overlays);
        revealed.Add(TutorialReplay(panel, 13, look));
        var close = UiFactory.Button(panel, "Close", "Close", look.SecondaryButton, look);
        Place(close.GetComponent<RectTransform>()!, 14);
        close.Clicked += () => view.Hide();
        view.cheatButtons.AddRange(revealed);
        return view;
    }

    /// <summary>The lobby's button that opens the panel, under the settings gear; hidden until the cheat mode is on.</summary>
    public static void BuildOpenButton(RectTransform canvas, UiLook look)
    {
        var holder = UiFactory.Element(canvas, "Cheat entry").At(new Vector2(0, 1), new Vector2(60, -130), new Vector2(80, 64));
        var button = UiFactory.Button(holder, "Cheats", "Dev", look.SecondaryButton, look);
        button.GetComponent<RectTransform>()!.Fill();
        holder.SceneObject.SetActive(false);
        holder.AddComponent<OpenCheatView>().button = button;
        holder.SceneObject.SetActive(true);
    }

    private static Component Gift(Image panel, string currency, int row, UiLook look)
    {
        var gift = Row(panel, $"+{kCurrencyGift} {currency}", row, look).AddComponent<CheatCurrencyBtn>();
        (gift.currencyName, gift.value) = (currency, kCurrencyGift);
        gift.GetComponent<Button>()!.Clicked += gift.Press;
        return gift;
    }

    /// <summary>The tutorial replay: the tutorials' dropdown beside the button that replays the selected one.</summary>
    private static CheatTutorial TutorialReplay(Image panel, int row, UiLook look)
    {
        var holder = UiFactory.Element(panel, "Tutorial replay");
        Place(holder, row);
        var cheat = holder.AddComponent<CheatTutorial>();
        cheat.dropdown = UiFactory.Dropdown(holder, "Tutorials", [], look);
        cheat.dropdown.GetComponent<RectTransform>()!.At(new Vector2(0, 0.5f), new Vector2(0, 0), new Vector2(300, kRow - 10));
        cheat.replayButton = UiFactory.Button(holder, "Replay tutorial", "Replay", look.Button, look);
        cheat.replayButton.GetComponent<RectTransform>()!.At(new Vector2(1, 0.5f), new Vector2(0, 0), new Vector2(180, kRow - 10));
        return cheat;
    }

    private static Button Row(Image panel, string text, int row, UiLook look)
    {
        var button = UiFactory.Button(panel, text, text, look.Button, look);
        Place(button.GetComponent<RectTransform>()!, row);
        return button;
    }

    private static void Place(RectTransform rect, int row) =>
        rect.At(new Vector2(0.5f, 1), new Vector2(0, -20 - kRow / 2 - row * kRow), new Vector2(s_size.X - 60, kRow - 10));
}
