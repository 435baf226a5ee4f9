using System.Numerics;
using Engine;
using Engine.UI;
using game.shop;
using kolra.ui.helpers;
using kolra.ui.meta.arena;
using kolra.ui.meta.rewards;
using kolra.ui.widgets;
using kolra.util;

namespace game.liveops.battle_pass;

using kolra;

/// <summary>
/// The battle pass screen built in code: the pass button with its level, EXP bar and badge and the season label on top,
/// and under them the track, a recycling list of level items (the level number between its free and premium reward
/// nodes, each locked, claimable or claimed) ending with the final reward. The track is either the list of view
/// holders or the scroller of cells; each level fades in with its lanes the first time it shows.
/// </summary>
public sealed class BattlePassScreen
{
    /// <summary>The room left under the track of a screen on its own canvas.</summary>
    public const float kCanvasBottom = 30;

    public const float kLevelHeight = 110;
    public const float kFinalHeight = 150;
    public const float kFadeSeconds = 0.35f;

    private static readonly Color s_plate = new(40, 50, 78);
    private static readonly Color s_premium = new(92, 64, 140);
    private static readonly Color s_locked = new(10, 12, 22, 190);
    private static readonly Color s_claim = BattlePassButtonLook.kFrame;
    private static readonly Color s_done = new(120, 210, 110);

    private readonly UiLook _look = UiLook.Default;

    private BattlePassScreen(Component parent, bool scroller, float bottom)
    {
        var background = UiFactory.Image(parent, "Background", new Color(22, 28, 46));
        background.RectTransform.Fill();
        Root = background;
        Button = BattlePassButtonLook.Build(background, new Vector2(0, 1), new Vector2(20, -20));
        Season = SeasonLabel(background);
        List = TrackView(background, bottom);
        if (scroller)
        {
            Scroller = ScrollerTrack(background);
        }
        else
        {
            Track = HolderTrack(background);
        }
    }

    public Image Root { get; }

    public UIBattlePassButton Button { get; }

    public UIBattlePassSeason Season { get; }

    /// <summary>The recycling list under either track.</summary>
    public RecyclingList List { get; }

    /// <summary>The track of view holders, when the screen was built with it.</summary>
    public UIBattlePassRecycleList? Track { get; }

    /// <summary>The track of cells, when the screen was built with it.</summary>
    public UIBattlePassScroller? Scroller { get; }

    /// <summary>The screen on a canvas of its own with the track of view holders, or with <paramref name="scroller"/> the track of cells.</summary>
    public static BattlePassScreen Build(bool scroller = false) => new(UiFactory.Canvas("Battle pass"), scroller, kCanvasBottom);

    /// <summary>The screen filling <paramref name="parent"/> with the track of cells, <paramref name="bottom"/> left free under it.</summary>
    public static BattlePassScreen Build(Component parent, float bottom) => new(parent, true, bottom);

    /// <summary>The level items the track of view holders shows now, by level number.</summary>
    public Dictionary<int, UIBattlePassLevel> ShownLevels() => ShownLevels(List);

    /// <summary>The level cells the track of cells shows now, by level number.</summary>
    public Dictionary<int, UIBattlePassCell> ShownCells() => ShownCells(List);

    /// <summary>The free and premium lanes of the levels either track shows now, by level number.</summary>
    public Dictionary<int, (UIBattlePassReward Free, UIBattlePassReward Premium)> ShownLanes() => ShownLanes(List);

    /// <summary>The level items of view holders <paramref name="list"/> shows now, by level number.</summary>
    public static Dictionary<int, UIBattlePassLevel> ShownLevels(RecyclingList list) =>
        list.ActiveCells.Values.OfType<BattlePassViewHolder>()
            .Where(static holder => holder.FinalReward is null && holder.levelNode?.BattlePassLevel is not null)
            .ToDictionary(static holder => holder.levelNode!.BattlePassLevel!.level, static holder => holder.levelNode!);

    /// <summary>The level cells <paramref name="list"/> shows now, by level number.</summary>
    public static Dictionary<int, UIBattlePassCell> ShownCells(RecyclingList list) =>
        list.ActiveCells.Values.OfType<UIBattlePassCell>()
            .Where(static cell => cell.BattlePassLevel is not null)
            .ToDictionary(static cell => cell.BattlePassLevel!.level);

    /// <summary>The free and premium lanes of the levels <paramref name="list"/> shows now, by level number, of either kind of track.</summary>
    public static Dictionary<int, (UIBattlePassReward Free, UIBattlePassReward Premium)> ShownLanes(RecyclingList list) =>
        ShownLevels(list).Select(static pair => (pair.Key, Lanes: (pair.Value.reward!, pair.Value.premiumReward!)))
            .Concat(ShownCells(list).Select(static pair => (pair.Key, Lanes: (pair.Value.reward!, pair.Value.premiumReward!))))
            .ToDictionary(static pair => pair.Key, static pair => pair.Lanes);

    private UIBattlePassSeason SeasonLabel(Image parent)
    {
        var root = UiFactory.Element(parent, "Season").At(new Vector2(1, 1), new Vector2(-20, -20), new Vector2(300, 120));
        root.SceneObject.SetActive(false);
        var season = root.SceneObject.AddComponent<UIBattlePassSeason>();
        season.seasonText = Label(root, "", 30, new Vector2(1, 1), new Vector2(0, -10), new Vector2(300, 40), TextAnchor.MiddleRight);
        season.seasonText.bold = true;
        var time = Label(root, "", 24, new Vector2(1, 1), new Vector2(0, -56), new Vector2(300, 34), TextAnchor.MiddleRight);
        time.SceneObject.AddComponent<TickInterval>();
        season.countDownTime = time.SceneObject.AddComponent<UICountDownTime>();
        season.countDownTime.timeText = time;
        root.SceneObject.SetActive(true);
        return season;
    }

    private RecyclingList TrackView(Image parent, float bottom)
    {
        var scroll = UiFactory.ScrollView(parent, "Track", vertical: true, _look);
        scroll.GetComponent<RectTransform>()!.Fill(20, 20, 170, bottom);
        var recycling = scroll.SceneObject.AddComponent<RecyclingList>();
        (recycling.scrollRect, recycling.spacing, recycling.padding) = (scroll, 6, new RectOffset(6, 6, 6, 6));
        return recycling;
    }

    private UIBattlePassRecycleList HolderTrack(Image parent)
    {
        var holder = UiFactory.Element(parent, "Track item");
        holder.SceneObject.SetActive(false);
        var track = parent.SceneObject.AddComponent<UIBattlePassRecycleList>();
        (track.list, track.levelHeight, track.finalHeight) = (List, kLevelHeight, kFinalHeight);
        track.itemTemplate = holder.SceneObject.AddComponent<BattlePassViewHolder>();
        var parts = LevelParts(holder);
        var level = parts.Plate.SceneObject.AddComponent<UIBattlePassLevel>();
        (level.levelText, level.reward, level.premiumReward) = (parts.LevelText, parts.Reward, parts.PremiumReward);
        (level.unlockNode, level.lastestUnlockNode, level.showAnimations) = (parts.Unlock, parts.Latest, parts.ShowAnimations);
        track.itemTemplate.levelNode = level;
        track.finalReward = FinalNode(parent);
        track.finalReward.SceneObject.SetActive(false);
        return track;
    }

    private UIBattlePassScroller ScrollerTrack(Image parent)
    {
        var scroller = parent.SceneObject.AddComponent<UIBattlePassScroller>();
        scroller.list = List;
        var cellRoot = UiFactory.Element(parent, "Track cell").At(new Vector2(0, 1), Vector2.Zero, new Vector2(600, kLevelHeight));
        cellRoot.SceneObject.SetActive(false);
        var cell = cellRoot.SceneObject.AddComponent<UIBattlePassCell>();
        var parts = LevelParts(cellRoot);
        (cell.levelText, cell.reward, cell.premiumReward) = (parts.LevelText, parts.Reward, parts.PremiumReward);
        (cell.unlockNode, cell.lastestUnlockNode, cell.showAnimations) = (parts.Unlock, parts.Latest, parts.ShowAnimations);
        scroller.cellTemplate = cell;
        var finalRoot = UiFactory.Element(parent, "Final cell").At(new Vector2(0, 1), Vector2.Zero, new Vector2(600, kFinalHeight));
        finalRoot.SceneObject.SetActive(false);
        var finalCell = finalRoot.SceneObject.AddComponent<UIBattlePassFinalCell>();
        var final = FinalNode(finalRoot);
        final.GetComponent<RectTransform>()!.Fill();
        (finalCell.reward, finalCell.highlightNode) = (final, final.highlightNode);
        finalCell.showAnimations = [FadeIn(final, 0)];
        scroller.finalCell = finalCell;
        return scroller;
    }

    /// <summary>A level's plate with its number, marks and both lanes, and the fades that show it.</summary>
    private LevelNodes LevelParts(RectTransform holder)
    {
        var plate = UiFactory.Image(holder, "Level", s_plate, 12);
        plate.RectTransform.Fill();
        var unlock = UiFactory.Image(plate, "Completed", new Color(70, 110, 80), 12).SceneObject;
        unlock.GetComponent<RectTransform>()!.Fill(0, 0, 0, 0);
        var latest = UiFactory.Image(plate, "Latest", s_claim, 6).SceneObject;
        latest.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(0, 4), new Vector2(120, 6));
        var number = UiFactory.Image(plate, "Number", s_premium, 30);
        number.RectTransform.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(60, 60));
        var levelText = UiFactory.Label(number, "", 26, Color.White, TextAnchor.MiddleCenter, "Level");
        levelText.RectTransform.Fill();
        var free = Lane<UIBattlePassReward>(plate, "Free", _look.ListBackground, new Vector2(0, 0.5f), new Vector2(16, 0));
        var premium = Lane<UIBattlePassReward>(plate, "Premium", s_premium, new Vector2(1, 0.5f), new Vector2(-16, 0));
        UiTweenAnimation[] fades = [FadeIn(plate, 0), FadeIn(free, 0.1f), FadeIn(premium, 0.2f)];
        return new LevelNodes(plate, levelText, free, premium, unlock, latest, fades);
    }

    /// <summary>A fade in that waits for its restart.</summary>
    private static UiTweenAnimation FadeIn(Component element, float delay)
    {
        var fade = element.SceneObject.AddComponent<UiTweenAnimation>();
        (fade.playOnEnable, fade.delay, fade.duration, fade.fromAlpha, fade.toAlpha) = (false, delay, kFadeSeconds, 0, 1);
        return fade;
    }

    private UIBattlePassFinalReward FinalNode(Component parent)
    {
        var plate = UiFactory.Image(parent, "Final reward", new Color(120, 80, 40), 16);
        plate.RectTransform.At(new Vector2(0, 1), Vector2.Zero, new Vector2(600, kFinalHeight));
        var glow = UiFactory.Image(plate, "Highlight", s_claim, 16);
        glow.RectTransform.Fill();
        var body = UiFactory.Image(plate, "Body", s_plate, 14);
        body.RectTransform.Fill(5, 5, 5, 5);
        Label(body, "Final reward", 28, new Vector2(0, 0.5f), new Vector2(20, 0), new Vector2(220, 40)).bold = true;
        var final = Lane<UIBattlePassFinalReward>(body, "Reward", _look.ListBackground, new Vector2(1, 0.5f), new Vector2(-20, 0), plate.SceneObject);
        final.highlightNode = glow.SceneObject;
        return final;
    }

    /// <summary>A reward node: the reward, a claim button, a dark locked cover and a claimed mark.</summary>
    private T Lane<T>(Component parent, string name, Color plate, Vector2 anchor, Vector2 position, SceneObject? host = null) where T : UIBaseRewardNode, new()
    {
        var frame = UiFactory.Image(parent, name, plate, 12);
        frame.RectTransform.At(anchor, position, new Vector2(230, kLevelHeight - 16));
        var node = (host ?? frame.SceneObject).AddComponent<T>();
        var rewards = UiFactory.Element(frame, "Rewards").At(new Vector2(0, 0.5f), new Vector2(10, 8), new Vector2(120, 44));
        node.reward = rewards.SceneObject.AddComponent<UIRewardDetail>();
        RewardEntryView(rewards);
        node.claimButton = UiFactory.Button(frame, "Claim", "Claim", _look.Button);
        node.claimButton.GetComponent<RectTransform>()!.At(new Vector2(1, 0.5f), new Vector2(-8, 0), new Vector2(90, 40));
        node.claimNode = node.claimButton.SceneObject;
        var claimed = UiFactory.Label(frame, "Done", 24, s_done, TextAnchor.MiddleCenter, "Claimed");
        claimed.RectTransform.At(new Vector2(1, 0.5f), new Vector2(-8, 0), new Vector2(90, 40));
        node.claimedNode = claimed.SceneObject;
        var locked = UiFactory.Image(frame, "Locked", s_locked, 12);
        locked.RectTransform.Fill();
        UiFactory.Label(locked, "Locked", 22, new Color(200, 200, 210), TextAnchor.MiddleCenter, "Lock").RectTransform.Fill();
        node.lockedNode = locked.SceneObject;
        return node;
    }

    private void RewardEntryView(RectTransform parent)
    {
        var root = UiFactory.Element(parent, "Entry").At(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(120, 44));
        var reward = root.SceneObject.AddComponent<DrawnReward>();
        reward.icon = UiFactory.Image(root, "Icon", Color.White);
        reward.icon.RectTransform.At(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(40, 40));
        reward.prefixX = true;
        reward.amountText = Label(root, "", 22, new Vector2(0, 0.5f), new Vector2(46, 0), new Vector2(74, 40));
    }

    public static TextLabel Label(Component parent, string text, float size, Vector2 anchor, Vector2 position, Vector2 box,
        TextAnchor align = TextAnchor.MiddleLeft)
    {
        var label = UiFactory.Label(parent, text, size, Color.White, align, "Label");
        label.RectTransform.At(anchor, position, box);
        return label;
    }

    private sealed record LevelNodes(Image Plate, TextLabel LevelText, UIBattlePassReward Reward, UIBattlePassReward PremiumReward,
        SceneObject Unlock, SceneObject Latest, UiTweenAnimation[] ShowAnimations);
}
