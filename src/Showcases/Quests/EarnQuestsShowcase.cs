using System.Numerics;
using Engine;
using Engine.Platform;
using Engine.UI;
using game.liveops.quests;
using game_service;
using kolra;
using kolra.boot;
using kolra.meta.quests;
using kolra.ui.meta.quests;
using kolra.userdata;
using Showcases.Battle;
using Showcases.Heroes;

namespace Showcases.Quests;

/// <summary>
/// The earn-quest popup over the local backend, ending in its result: a new player signs in, plays three matches and
/// wins one (counted on the backend, whose day's quests the player claims there), and does the same on the device;
/// the lobby's earn-quest button opens the popup, whose first group collects its three quests at once, so its box
/// can be opened. Opening it claims box 1 on the backend, which pays 200 gold, 50 of it as bonus, and the popup
/// gives way to the result, which reveals the gold line.
/// </summary>
public sealed class EarnQuestsShowcase : Showcase
{
    public const int kFirstGroup = 1101;
    public const int kLookFrames = 120;

    private static readonly int[] s_dayQuests = [101, 102, 103];

    private EarnQuestButton? _button;

    public override string Name => "quests/earn";

    public override string Description => "The earn-quest popup: a group's three quests collected and its box opened for 200 gold; no way in from the lobby.";

    /// <summary>The sign-in and claims under way, or the box claim once it runs.</summary>
    public Task? Pending { get; private set; }

    public override void Build(Scene scene)
    {
        BootLoader.SelectProfile();
        Localization.SetLanguage(Localization.DefaultLanguage);
        Step("build the lobby's earn-quest button", BuildBackdrop);
        Step("sign in, play three matches and win one on the backend", () => Pending = SignInAndPlay());
        WaitUntil("the backend counted the matches", () => Pending is { IsCompleted: true }, HeroCollectionShowcase.kAnswerFrames);
        Assert("the day's quests are claimed on the backend", () => Pending!.IsCompletedSuccessfully);
        Step("play three matches and win one on the device", () =>
        {
            UserQuest.Ins.UpdateLogin();
            CoreHandler.DoAction(ActionDefinition.LoginDayAction(), 1);
            CoreHandler.DoAction(GameActionIds.MatchPlayed(), 3);
            CoreHandler.DoAction(GameActionIds.MatchOutcomeAction(), 1);
        });
        Step("press the earn-quest button", () => _button!.OnClick());
        WaitUntil("the earn popup shows", () => Popup() is { Popup.IsVisible: true });
        Assert("the first group collected its quests and its box can be opened", () =>
            UserQuest.Ins.FindGroup(kFirstGroup)!.point == 30 && FirstBox().button!.interactable);
        WaitFrames("look at the earn quests", kLookFrames);
        Step("open the first box", () =>
        {
            FirstBox().button!.Click();
            Pending = FirstGroup().Claiming;
        });
        WaitUntil("the result shows", () => World.FindFirst<DailyQuestRewardPopup>() is { Popup.IsVisible: true }, HeroCollectionShowcase.kAnswerFrames);
        Assert("the result shows the gold paid and its bonus", () => World.FindFirst<DailyQuestRewardPopup>()!.rewardControl is
            { IgcReward: 200, IgcBonus: 50, EcgcBonus: 0 });
        WaitUntil("the gold line is revealed", () => World.FindFirst<DailyQuestRewardPopup>()!.rewardControl!.igcResult!.SceneObject.ActiveSelf, 300);
        WaitFrames("look at the result", kLookFrames);
    }

    private static DailyQuestPopup? Popup() => World.FindFirst<DailyQuestPopup>();

    private static UIDailyQuestGroup FirstGroup() => World.FindAll<UIDailyQuestGroup>().First(static group => group.questID == 1);

    private static UIQuestPointReward FirstBox() => FirstGroup().uiQuestPointReward!;

    private void BuildBackdrop()
    {
        var look = UiLook.Default;
        var canvas = UiFactory.Canvas("Earn quests");
        var background = UiFactory.Image(canvas, "Background", new Color(28, 40, 70));
        background.RectTransform.Fill();
        var button = UiFactory.Button(background, "Earn quests", "Earn", look.Button, look);
        button.GetComponent<RectTransform>()!.At(new Vector2(0, 1), new Vector2(100, -60), new Vector2(160, 64));
        _button = button.SceneObject.AddComponent<EarnQuestButton>();
        button.Clicked += _button.OnClick;
    }

    private static async Task SignInAndPlay()
    {
        var user = await ShowcasePlayer.LogInAsync();
        LocalServiceSwitch.CountQuestGoal(user.UserId, "matchPlayed", 3);
        LocalServiceSwitch.CountQuestGoal(user.UserId, "matchWon", 1);
        foreach (var quest in s_dayQuests)
        {
            var claim = await GameService.ClaimPointDailyQuestByID(quest);
            if (claim.code != ResponseCode.SUCCESS)
            {
                throw new InvalidOperationException($"The backend refused the day's quest {quest}: {claim.code}");
            }
        }
    }
}
