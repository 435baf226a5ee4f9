/*
 * Sets up the data and builds the views that the quest tests work on. The constructor creates the
 * driver, puts in a counting sound device and overrides the quest, achievement and user property
 * assets, so it has to run before the static helpers look anything up. Quest, TheGroup and
 * Progress then reach the shared UserQuest data, while QuestView, PointBar and GroupView assemble
 * the widgets by hand. Disposing the screen disposes the driver.
 */
using Engine;
using Engine.Tests.UI;
using Engine.UI;
using kolra.data;
using kolra.meta.quests;
using kolra.ui.meta.quests;

namespace Game.Tests.Framework.Ui.Meta;

/// <summary>
/// A headless screen over one quest group of four quests of target 10 (the first worth 3 points, the second with a
/// navigation) whose points unlock rewards at 20, 50 and 100, and one achievement of stat 7 at 10. The group view
/// holds a quest template, a point bar with a reward template, a point icon and a point sound; sounds are counted.
/// </summary>
internal sealed class QuestScreen : IDisposable
{
    /// <summary>
    /// These ids are written into the JSON below by interpolation, so a change here carries over to
    /// the assets. The achievements' own ids, 401 and 402, are literals there.
    /// </summary>
    public const int Group = 300;
    public const int Worth3 = 301;
    public const int Navigating = 302;
    public const int Plain = 303;
    public const int Other = 304;
    public const int Gold = 1767022130;
    public const int Medals = 7;
    public const int AchievementGroup = 400;

    public QuestScreen()
    {
        Ui = new UiDriver();
        // Sounds already exists here, because property initialisers run before the constructor
        // body.
        AudioSystem.Current.Device = Sounds;
        // Three dollar signs make {{{...}}} the interpolation, so single and double braces stay
        // plain JSON. Two quests carry points, 3 and 1, and the other two have none. Each gold
        // amount has the same minimum and maximum, so a claim pays an exact sum.
        Resources.Override(QuestAsset.AssetPath, $$$"""
            {"groups": [{"id": {{{Group}}}, "name": "Daily", "pointEnabled": true, "pointRewards": [
                {"point": 20, "reward": {"currencies": [{"id": {{{Gold}}}, "amount": {"min": 5, "max": 5}}]}},
                {"point": 50, "reward": {"currencies": [{"id": {{{Gold}}}, "amount": {"min": 7, "max": 7}}]}},
                {"point": 100, "reward": {"currencies": [{"id": {{{Gold}}}, "amount": {"min": 9, "max": 9}}]}}]}],
             "datas": [
                {"id": {{{Worth3}}}, "name": "Win", "displayName": "Win 10 matches", "groupId": {{{Group}}}, "point": 3, "pointEnabled": true, "require": {"count": 10},
                 "reward": {"currencies": [{"id": {{{Gold}}}, "amount": {"min": 40, "max": 40}}]}},
                {"id": {{{Navigating}}}, "name": "Buy", "groupId": {{{Group}}}, "point": 1, "pointEnabled": true, "require": {"count": 10}, "isNavigation": true, "navigationId": 5},
                {"id": {{{Plain}}}, "name": "Merge", "groupId": {{{Group}}}, "require": {"count": 10}},
                {"id": {{{Other}}}, "name": "Spend", "groupId": {{{Group}}}, "require": {"count": 10}}]}
            """);
        // Both achievements watch the same stat, at 10 and at 20, so a value of 10 completes one
        // and leaves the other open.
        Resources.Override(AchievementAsset.AssetPath, $$$"""
            {"groups": [{"id": {{{AchievementGroup}}}, "name": "Medals"}],
             "datas": [{"id": 401, "name": "Collector", "groupId": {{{AchievementGroup}}}, "require": {"statId": {{{Medals}}}, "value": 10}},
                       {"id": 402, "name": "Hoarder", "groupId": {{{AchievementGroup}}}, "require": {"statId": {{{Medals}}}, "value": 20}}]}
            """);
        Resources.Override(UserPropertyAsset.AssetPath, $$$"""
            {"properties": {"id": 1, "name": "User", "stats": [{"id": {{{Medals}}}, "name": "Medals"}]}}
            """);
    }

    public UiDriver Ui { get; }

    public CountingAudioDevice Sounds { get; } = new();

    /// <summary>
    /// The id must be one from the asset: Find may return null, and the ! merely quiets the
    /// compiler.
    /// </summary>
    public static Quest Quest(int id) => UserQuest.Ins.Find(id)!;

    public static QuestGroup TheGroup => UserQuest.Ins.FindGroup(Group)!;

    /// <summary>Sets the quest's progress and tells its views.</summary>
    public static void Progress(int id, int value, bool claimed = false)
    {
        var quest = Quest(id);
        // The fields are written directly, so no reward or points are given. Leaving out claimed
        // sets it to false, which reopens a quest claimed before, and the value is not capped here
        // at the requirement of 10.
        quest.progress.value = value;
        quest.claimed = claimed;
        quest.Notify();
    }

    /// <summary>
    /// The row is inactive while its parts are attached, so UIQuest is complete when it is switched
    /// on. It shows no quest until it is given one, by a test's SetData or by the group view; its
    /// progress field is left unset, and a test that needs it adds one.
    /// </summary>
    public static UIQuest QuestView(Component parent, string name)
    {
        var row = UiFactory.Element(parent, name);
        row.SceneObject.SetActive(false);
        var view = row.SceneObject.AddComponent<UIQuest>();
        view.nameText = UiFactory.Label(row, "", 20, Color.White, name: "Name");
        view.pointRewardText = UiFactory.Label(row, "", 20, Color.White, name: "Points");
        view.claimButton = UiFactory.Button(row, "Claim", "Claim", Color.White);
        view.navigationButton = UiFactory.Button(row, "Go", "Go", Color.White);
        view.claimedNode = UiFactory.Element(row, "Claimed").SceneObject;
        view.inProgressNode = UiFactory.Element(row, "In progress").SceneObject;
        row.SceneObject.SetActive(true);
        return view;
    }

    /// <summary>
    /// Builds one reward view as the pattern; SetQuestGroup makes the list from it, three rewards
    /// for this group, and SetValue then applies the points. A test that uses the bar alone calls
    /// the two in that order.
    /// </summary>
    public UIQuestPointProgress PointBar(Component parent)
    {
        var bar = UiFactory.Element(parent, "Point bar");
        var progress = bar.SceneObject.AddComponent<UIQuestPointProgress>();
        progress.progressText = UiFactory.Label(bar, "", 20, Color.White, name: "Points");
        progress.rewardContainer = UiFactory.Element(bar, "Rewards").SceneObject;
        var reward = UiFactory.Element(progress.rewardContainer, "Reward");
        var view = reward.SceneObject.AddComponent<UIQuestPointReward>();
        view.pointText = UiFactory.Label(reward, "", 20, Color.White, name: "Amount");
        // Locked, claimable and claimed have a node each, so a test reads a reward's state from
        // which of them is active.
        view.lockNode = UiFactory.Element(reward, "Locked").SceneObject;
        view.canClaimNode = UiFactory.Element(reward, "Claimable").SceneObject;
        view.claimedNode = UiFactory.Element(reward, "Claimed").SceneObject;
        view.button = UiFactory.Button(reward, "Button", "Open", Color.White);
        return progress;
    }

    /// <summary>A hidden group view of the fixture's group; shown, it subscribes.</summary>
    public UIQuestGroup GroupView()
    {
        var root = UiFactory.Element(Ui.Canvas, "Group");
        root.sizeDelta = new System.Numerics.Vector2(800, 900);
        // While the root is hidden a test can still set options such as statusSorting, and the
        // group id and the parts are in place before the view subscribes.
        root.SceneObject.SetActive(false);
        var group = root.SceneObject.AddComponent<UIQuestGroup>();
        group.groupId = Group;
        group.questContainer = UiFactory.Element(root, "Quests").SceneObject;
        // The one quest in the container is the pattern for the list. QuestView switches its row
        // on, but the row stays out of play while the root above it is hidden.
        QuestView(group.questContainer.GetComponent<RectTransform>()!, "Quest");
        group.pointProgress = PointBar(root);
        // The name matters: copies of this icon keep it, and QuestWidgetTests finds the flying
        // points by the name "Point" among the root's children.
        group.pointImage = UiFactory.Image(root, "Point", Color.White, 20);
        group.pointImage.RectTransform.At(new(1, 1), new(-40, -40), new(40, 40));
        // Plays through the audio device set in the constructor, so the arrival of a point raises
        // the count in Sounds.
        group.pointSfx = group.pointImage.SceneObject.AddComponent<SoundPlayer>();
        (group.pointSfx.database, group.pointSfx.soundName) = ("ui", "click");
        return group;
    }

    public void Dispose() => Ui.Dispose();
}
