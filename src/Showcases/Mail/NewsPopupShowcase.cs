using Engine;
using game.liveops.mail_news;
using game.playerdata;
using game_service;
using Showcases.Heroes;

namespace Showcases.Mail;

/// <summary>
/// The news popup over the local backend: a new guest enters the lobby, whose sign-in read the shipped news, and
/// presses the lobby's news button; the popup lists each entry with the picture the backend draws, its title, period
/// (an entry ending when it starts shows the fixed text) and text; the do-not-show switch is pressed on and the close
/// button turns the news off for the day.
/// </summary>
public sealed class NewsPopupShowcase : FromLobbyShowcase
{
    private const int kLookFrames = 300;

    /// <summary>The frames the two pictures get to arrive: each is drawn and encoded on request, slower than a backend answer.</summary>
    private const int kPictureFrames = 4 * HeroCollectionShowcase.kAnswerFrames;

    public override string Name => "news/popup";

    public override string Description => "The news popup from the lobby's news button, each entry with its picture, and switched off for the day.";

    private const string kNewsButton = "News";

    private Task _pictures = Task.CompletedTask;

    public override void Build(Scene scene)
    {
        EnterLobbyAsGuest();
        Assert("two news entries are read", () => GameService.NewsData is { Count: 2 });
        TapNamed("press the lobby's news button", kNewsButton);
        WaitUntil("the rows show", () => Holders().Count == 2);
        Step("wait for the pictures", () => _pictures = Task.WhenAll(Holders().Select(static row => row.Loading ?? Task.CompletedTask)));
        WaitUntil("the pictures arrive (drawn and encoded by the backend on each request)", () => _pictures.IsCompleted, kPictureFrames);
        WaitUntil("both entries show their pictures", () => Slots().Count(static slot => slot.imageNews!.sprite is not null) == 2,
            HeroCollectionShowcase.kAnswerFrames);
        Assert("the entry ending when it starts shows the fixed text", () => Slots().Any(static slot => slot.dayEndText!.text == NewsNames.kNoEndText));
        WaitFrames("look at the news", kLookFrames);
        Tap("press the do-not-show box", static () => BrimwaldNewsPopup.Ins?.checkNoShow?.targetGraphic);
        Assert("the switch is on", static () => BrimwaldNewsPopup.Ins!.checkNoShow!.isOn);
        Tap("close the news", static () => BrimwaldNewsPopup.Ins?.closeButton);
        WaitUntil("the popup is gone", () => BrimwaldNewsPopup.Ins is null);
        Assert("the news are off for the day", () => UserSaveData.Ins.NewsOff);
    }

    private static List<NewsViewsHolder> Holders() =>
        BrimwaldNewsPopup.Ins is { } popup ? [.. popup.SceneObject.GetComponentsInChildren<NewsViewsHolder>().Where(static row => row.SceneObject.ActiveSelf)] : [];

    private static List<NewsSlotControl> Slots() =>
        BrimwaldNewsPopup.Ins is { } popup ? [.. popup.SceneObject.GetComponentsInChildren<NewsSlotControl>().Where(static slot => slot.SceneObject.ActiveSelf)] : [];
}
