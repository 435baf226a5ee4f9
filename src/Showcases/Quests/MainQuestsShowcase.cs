using Engine;
using Engine.UI;
using game.liveops.quests;
using game_service;
using kolra.boot;
using Showcases.Battle;
using Showcases.Heroes;
using Showcases.Mail;

namespace Showcases.Quests;

/// <summary>
/// The main-quest popup over the local backend: a new player signs in and reads the main quests, and the popup shows
/// one row per chain with its first step, its progress, its rewards and a claim button that is off while the step is
/// not reached.
/// </summary>
public sealed class MainQuestsShowcase : Showcase
{
    private const int kLookFrames = 120;

    public override string Name => "quests/main";

    public override string Description => "The main-quest popup over the local backend.";

    /// <summary>The sign-in and read under way, or none.</summary>
    public Task? Pending { get; private set; }

    public override void Build(Scene scene)
    {
        BootLoader.SelectProfile();
        Localization.SetLanguage(Localization.DefaultLanguage);
        ShowcaseBackdrop.Build("Main quests", "Quests");
        Step("sign in and read the main quests", () => Pending = SignInAndRead());
        WaitUntil("the main quests are read", () => Pending is { IsCompleted: true }, HeroCollectionShowcase.kAnswerFrames);
        Assert("the main quests are read", () => Pending!.IsCompletedSuccessfully && GameService.MainQuestDatas is { Count: > 0 });
        Step("open the main quests", () => MainQuestPopup.Show());
        WaitUntil("one row shows per main quest", () => World.FindFirst<MainQuestPopup>() is { Popup.IsVisible: true } popup
            && popup.questContainer!.GetChildren(true).Count(static row => row.ActiveSelf) == GameService.MainQuestDatas!.Count);
        Assert("no unreached step can be claimed", () => World.FindAll<UIMainQuest>()
            .Where(static view => view.IsActiveAndEnabled).All(static view => !view.claimButton!.interactable));
        WaitFrames("look at the main quests", kLookFrames);
    }

    private static async Task SignInAndRead()
    {
        await ShowcasePlayer.LogInAsync();
        await GameService.GetListMainQuest();
    }
}
