using System.Numerics;
using Engine;
using Engine.UI;
using kolra.data;
using kolra.userdata;
using kolra.userdata.stats;
using kolra.ui.switchers;

namespace game.lobby.cheats;

/// <summary>
/// Builds the lobby's developer panel in the default look, once per world: the offline and online cheat matches, the
/// find-by-id popup, the search rule, a gold and a CGC gift, a rank point gift and take, a level up, the campaign
/// unlock, the map skin input, a PvP win and loss, the realtime statistics screen, the overlays switch, the tutorial
/// replay, the tutorial match, the logout, the rank point field, the offline search (both only where the realtime
/// service is not in use), a match-played action, the statistic field, the currency field, the action field with its
/// arguments and a close button; some rows hold several parts. Its cheat buttons show only while the profile allows
/// cheats.
/// </summary>
public static class CheatViewBuilder
{
    public const int kCurrencyGift = 100000;
    public const int kRankChange = 100;
    private const float kRow = 52;
    private static readonly Vector2 s_size = new(560, 24 * kRow);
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
        Place(title.RectTransform, Whole(0));
        var revealed = new List<Component>();
        var play = Row(panel, "Cheat match offline", Whole(1), look).AddComponent<GameCheatBtn>();
        play.GetComponent<Button>()!.Clicked += () => play.PlayCheat(true);
        var playOnline = Row(panel, "Cheat match online", Whole(2), look).AddComponent<GameCheatBtn>();
        playOnline.GetComponent<Button>()!.Clicked += () => playOnline.PlayCheat(false);
        revealed.AddRange([play, playOnline]);
        Row(panel, "Play a player's record", Whole(3), look).Clicked += static () => FindOpponentIDPopup.Show();
        var rule = Row(panel, s_rules[0], Whole(4), look);
        var radio = rule.SceneObject.AddComponent<UIRadioButton>();
        radio.nodes = Enum.GetValues<CheatSearchingRule>().Select(static value => new RadioNode { name = "Search: " + value, value = (int)value }).ToArray();
        rule.SceneObject.AddComponent<CheatSearchingButton>();
        revealed.Add(Gift(panel, "IGC", Half(5, 0), look));
        revealed.Add(Gift(panel, "CGC", Half(5, 1), look));
        revealed.Add(Rank(panel, kRankChange, Half(6, 0), look));
        revealed.Add(Rank(panel, -kRankChange, Half(6, 1), look));
        var level = Row(panel, "Level up", Half(7, 0), look).AddComponent<CheatLevelUpLocal>();
        level.GetComponent<Button>()!.Clicked += level.LevelUp;
        var unlock = Row(panel, "All campaigns", Half(7, 1), look).AddComponent<CheatUnlockCampaign>();
        unlock.GetComponent<Button>()!.Clicked += unlock.UnlockAll;
        revealed.AddRange([level, unlock]);
        var skinInput = UiFactory.InputField(panel, "Map skin", "Map skin id", look);
        Place(skinInput.GetComponent<RectTransform>()!, Whole(8));
        var skin = Row(panel, "Equip the map skin", Whole(9), look).AddComponent<CheatMapSkinLocal>();
        skin.input = skinInput;
        skin.GetComponent<Button>()!.Clicked += skin.Apply;
        revealed.Add(skin);
        revealed.Add(UserStat(panel, "+1 PvP win", UserStatIds.kPvpWins, Half(10, 0), look));
        revealed.Add(UserStat(panel, "+1 PvP loss", UserStatIds.kPvpLosses, Half(10, 1), look));
        var stats = Row(panel, "Realtime statistics", Whole(11), look);
        stats.Clicked += static () => RealtimeStatsBuilder.Show();
        revealed.Add(stats);
        var overlays = Row(panel, CheatOverlaysButton.kOffText, Whole(12), look);
        overlays.SceneObject.AddComponent<CheatOverlaysButton>().label = overlays.GetComponentInChildren<TextLabel>(includeInactive: true);
        revealed.Add(overlays);
        revealed.Add(TutorialReplay(panel, Whole(13), look));
        var tutorial = Row(panel, "Tutorial match", Half(14, 0), look).AddComponent<TutorialCheatBtn>();
        tutorial.GetComponent<Button>()!.Clicked += tutorial.Press;
        var logout = Row(panel, "Log out", Half(14, 1), look).AddComponent<CheatLogout>();
        logout.GetComponent<Button>()!.Clicked += logout.Press;
        revealed.AddRange([tutorial, logout]);
        var setRating = RatingField(panel, Whole(15), look);
        var find = Row(panel, "Offline opponent", Half(16, 0), look).AddComponent<CheatFindOpponentButton>();
        find.GetComponent<Button>()!.Clicked += find.Press;
        var action = Row(panel, "+1 match played", Half(16, 1), look).AddComponent<CheatActionButton>();
        action.actionId = GameActionIds.kMatchPlayed;
        action.GetComponent<Button>()!.Clicked += action.Press;
        revealed.AddRange([setRating, find, action, StatField(panel, Whole(17), look)]);
        revealed.AddRange([CurrencyField(panel, 18, look), ActionField(panel, 20, look)]);
        var close = UiFactory.Button(panel, "Close", "Close", look.SecondaryButton, look);
        Place(close.GetComponent<RectTransform>()!, Whole(22));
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

    private static Component Gift(Image panel, string currency, Slot slot, UiLook look)
    {
        var gift = Row(panel, $"+{kCurrencyGift} {currency}", slot, look).AddComponent<CheatCurrencyBtn>();
        (gift.currencyName, gift.value) = (currency, kCurrencyGift);
        gift.GetComponent<Button>()!.Clicked += gift.Press;
        return gift;
    }

    private static Component Rank(Image panel, int change, Slot slot, UiLook look)
    {
        var rank = Row(panel, $"{change:+0;-0} rank points", slot, look).AddComponent<RankUpdateCheat>();
        rank.value = change;
        rank.GetComponent<Button>()!.Clicked += rank.Press;
        return rank;
    }

    private static Component UserStat(Image panel, string text, int statId, Slot slot, UiLook look)
    {
        var stat = Row(panel, text, slot, look).AddComponent<CheatUserStatButton>();
        (stat.id, stat.value) = (statId, 1);
        stat.GetComponent<Button>()!.Clicked += stat.Press;
        return stat;
    }

    /// <summary>The rank point field: its input beside the button that sets the rank points to it.</summary>
    private static CheatChangeRP RatingField(Image panel, Slot slot, UiLook look)
    {
        var (holder, cheat) = Field<CheatChangeRP>(panel, "Rank point field", slot);
        cheat.inputField = Fit(UiFactory.InputField(holder, "Rank points", "Rank points", look), 0, 0, 240);
        Fit(UiFactory.Button(holder, "Set rank points", "Set rank points", look.Button, look), 1, 0, 240).Clicked += cheat.Press;
        return cheat;
    }

    /// <summary>The statistic field: the statistics' list, the number to add and the button that adds it.</summary>
    private static CheatByStat StatField(Image panel, Slot slot, UiLook look)
    {
        var (holder, cheat) = Field<CheatByStat>(panel, "Statistic field", slot);
        cheat.statDropdown = Fit(UiFactory.Dropdown(holder, "Statistics", [], look), 0, 0, 230);
        cheat.valueField = Fit(UiFactory.InputField(holder, "Statistic change", "Number", look), 0.5f, 65, 150);
        Fit(UiFactory.Button(holder, "Add to the statistic", "Add", look.Button, look), 1, 0, 100).Clicked += cheat.Press;
        return cheat;
    }

    /// <summary>The currency field over two rows: the currencies' list and the chosen one's icon; below, the amount and the button that grants it.</summary>
    private static CheatCurrency CurrencyField(Image panel, int row, UiLook look)
    {
        var (holder, cheat) = Field<CheatCurrency>(panel, "Currency field", Whole(row));
        cheat.currencyDropdown = Fit(UiFactory.Dropdown(holder, "Currencies", [], look), 0, 0, 440);
        cheat.icon = UiFactory.Element(holder, "Currency icon").At(new Vector2(1, 0.5f), Vector2.Zero, new Vector2(kRow - 10, kRow - 10));
        var below = NextRow(holder, row);
        cheat.inputField = Fit(UiFactory.InputField(below, "Currency amount", "Amount", look), 0, 0, 390);
        Fit(UiFactory.Button(below, "Grant the currency", "Grant", look.Button, look), 1, 0, 100).Clicked += cheat.Press;
        return cheat;
    }

    /// <summary>The action field over two rows: the actions' list and the report button; below, the value and the three arguments.</summary>
    private static CheatByAction ActionField(Image panel, int row, UiLook look)
    {
        var (holder, cheat) = Field<CheatByAction>(panel, "Action field", Whole(row));
        cheat.actionDropdown = Fit(UiFactory.Dropdown(holder, "Actions", [], look), 0, 0, 390);
        Fit(UiFactory.Button(holder, "Report the action", "Report", look.Button, look), 1, 0, 100).Clicked += cheat.Press;
        var below = NextRow(holder, row);
        cheat.countField = Fit(UiFactory.InputField(below, "Action value", "Value", look), 0, 0, 125);
        for (var i = 0; i < CheatByAction.kArguments; i++)
        {
            cheat.parameterFields.Add(Fit(UiFactory.InputField(below, $"Action argument {i + 1}", $"Arg {i + 1}", look), 0, 135 + i * 125, 115));
        }
        return cheat;
    }

    /// <summary>A holder of the row below a field's row, inside the field's holder, so that it shows and hides with the field.</summary>
    private static RectTransform NextRow(RectTransform holder, int row)
    {
        var below = UiFactory.Element(holder, "Next row");
        Place(below, Whole(row + 1));
        below.anchoredPosition -= holder.anchoredPosition;
        return below;
    }

    /// <summary>The tutorial replay: the tutorials' dropdown beside the button that replays the selected one.</summary>
    private static CheatTutorial TutorialReplay(Image panel, Slot slot, UiLook look)
    {
        var (holder, cheat) = Field<CheatTutorial>(panel, "Tutorial replay", slot);
        cheat.dropdown = Fit(UiFactory.Dropdown(holder, "Tutorials", [], look), 0, 0, 300);
        cheat.replayButton = Fit(UiFactory.Button(holder, "Replay tutorial", "Replay", look.Button, look), 1, 0, 180);
        return cheat;
    }

    /// <summary>A row's holder of several parts, carrying the cheat that the parts drive.</summary>
    private static (RectTransform Holder, T Cheat) Field<T>(Image panel, string name, Slot slot) where T : Component, new()
    {
        var holder = UiFactory.Element(panel, name);
        Place(holder, slot);
        return (holder, holder.AddComponent<T>());
    }

    /// <summary>Places a part in its row's holder: anchored across at the fraction, moved by x, of the width and the row's height.</summary>
    private static T Fit<T>(T part, float anchor, float x, float width) where T : Component
    {
        part.GetComponent<RectTransform>()!.At(new Vector2(anchor, 0.5f), new Vector2(x, 0), new Vector2(width, kRow - 10));
        return part;
    }

    private static Button Row(Image panel, string text, Slot slot, UiLook look)
    {
        var button = UiFactory.Button(panel, text, text, look.Button, look);
        Place(button.GetComponent<RectTransform>()!, slot);
        return button;
    }

    private static Slot Whole(int row) => new(row, 0, 1);

    private static Slot Half(int row, int column) => new(row, column, 2);

    private static void Place(RectTransform rect, Slot slot)
    {
        const float kGap = 10;
        var inner = s_size.X - 60;
        var width = (inner - kGap * (slot.Columns - 1)) / slot.Columns;
        var x = -inner / 2 + width / 2 + slot.Column * (width + kGap);
        rect.At(new Vector2(0.5f, 1), new Vector2(x, -20 - kRow / 2 - slot.Row * kRow), new Vector2(width, kRow - 10));
    }

    /// <summary>A place on the panel: a row, split into equal columns.</summary>
    private readonly record struct Slot(int Row, int Column, int Columns);
}
