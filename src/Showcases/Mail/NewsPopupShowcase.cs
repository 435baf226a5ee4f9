using Engine;
using Engine.UI;
using game.liveops.mail_news;
using game.playerdata;
using game_service;
using kolra;
using kolra.boot;
using Showcases.Battle;
using Showcases.Heroes;

namespace Showcases.Mail;

/// <summary>
/// The news popup over the local backend: a new player signs in and reads the shipped news; the popup lists each
/// entry with the picture the backend draws, its title, period (an entry ending when it starts shows the fixed text)
/// and text; the do-not-show switch is turned on and the close button turns the news off for the day.
/// </summary>
public sealed class NewsPopupShowcase : Showcase
{
    private const int kLookFrames = 300;

    public override string Name => "news/popup";

    public override string Description => "The news popup over the local backend.";

    /// <summary>The sign-in and the news read.</summary>
    public Task? Pending { get; private set; }

    public override void Build(Scene scene)
    {
        BootLoader.SelectProfile();
        Localization.SetLanguage(Localization.DefaultLanguage);
        ShowcaseBackdrop.Build("News", "Hero Defence");
        Step("sign in and read the news", () => Pending = SignInAndRead());
        WaitUntil("the news are read", () => Pending is { IsCompleted: true }, HeroCollectionShowcase.kAnswerFrames);
        Assert("two news entries are read", () => Pending!.IsCompletedSuccessfully && GameService.NewsData is { Count: 2 });
        Step("open the news", BrimwaldNewsPopup.Show);
        WaitUntil("the rows show", () => Holders().Count == 2);
        Step("wait for the pictures", () => Pending = Task.WhenAll(Holders().Select(static row => row.Loading ?? Task.CompletedTask)));
        WaitUntil("both entries show their pictures", () => Slots().Count(static slot => slot.imageNews!.sprite is not null) == 2,
            HeroCollectionShowcase.kAnswerFrames);
        Assert("the entry ending when it starts shows the fixed text", () => Slots().Any(static slot => slot.dayEndText!.text == NewsNames.kNoEndText));
        WaitFrames("look at the news", kLookFrames);
        Step("switch the news off for today and close", () =>
        {
            BrimwaldNewsPopup.Ins!.checkNoShow!.isOn = true;
            BrimwaldNewsPopup.Ins.closeButton!.Click();
        });
        WaitUntil("the popup is gone", () => BrimwaldNewsPopup.Ins is null);
        Assert("the news are off for the day", () => UserSaveData.Ins.NewsOff);
    }

    private static List<NewsViewsHolder> Holders() =>
        BrimwaldNewsPopup.Ins is { } popup ? [.. popup.SceneObject.GetComponentsInChildren<NewsViewsHolder>().Where(static row => row.SceneObject.ActiveSelf)] : [];

    private static List<NewsSlotControl> Slots() =>
        BrimwaldNewsPopup.Ins is { } popup ? [.. popup.SceneObject.GetComponentsInChildren<NewsSlotControl>().Where(static slot => slot.SceneObject.ActiveSelf)] : [];

    private static async Task SignInAndRead()
    {
        await ShowcasePlayer.LogInAsync();
        await GameService.GetNewsLinkData();
    }
}
