using Engine;
using Engine.Platform;
using Engine.UI;
using game.lobby.settings;
using game.battle.broker;
using game.core;
using game.lobby.popups;
using game.lobby.tooltips;
using game.social;
using game.social.profile;
using game_service;
using kolra.ui.overlays;
using kolra.userdata.stats;

namespace Showcases.Social;

/// <summary>
/// The player's profile over the local backend: a new guest enters the lobby, shown at level 5 with a record of 3 wins
/// and 1 loss and 1200 trophies, which fly onto the trophy bar and open the trophy road, closed again; the lobby's player
/// strip opens the profile with the win rate, the premium banner and the level track at
/// the player's level with cells 1 to 4 claimable; the user id is copied with its toast; the flag picker finds the
/// flags holding "vi"; back in the lobby the settings' first social link opens its page and shows its claimed mark,
/// and the settings' profile button opens the smaller profile popup with the same record; closed, the lobby's level
/// number shows the tooltip of the next level's reward.
/// </summary>
public sealed class UserProfileShowcase : FromLobbyShowcase
{
    /// <summary>Frames a backend answer may take in the window (ten seconds).</summary>
    public const int kAnswerFrames = 600;

    private const int kShownLevel = 5;
    private const int kShownExperience = 35;

    private const string kProfileStrip = "Profile";
    private const string kCopyId = "Copy user id";
    private const string kChangeFlag = "Change flag";
    private const string kConfirm = "Confirm";
    private const string kBack = "Back";
    private const string kSettings = "Settings";
    private const string kClose = "Close";
    private const string kLevelReward = "Level reward";

    private SelectNationFlagPopup? _picker;
    private SettingPopup? _settings;
    private readonly List<string> _opened = [];

    public override string Name => "social/profile";

    public override string Description => "The player's profile from the lobby's player strip: record, level track, copied id, flag picker; the settings' social links and profile popup; the next level's reward.";

    private static UserProfileView View => World.FindFirst<UserProfileView>() ?? throw new InvalidOperationException("The game has no profile.");

    public override void Build(Scene scene)
    {
        UrlOpener.Handler = _opened.Add;
        EnterLobbyAsGuest();
        WaitUntil("the boot has read the level record", () => GameService.UserLevelData is not null, kAnswerFrames);
        Step("the player is at level 5 with 3 wins and 1 loss", () =>
        {
            var record = GameService.UserLevelData!;
            (record.level, record.experience) = (kShownLevel, kShownExperience);
            UserStatIds.SetPvpWins(3);
            UserStatIds.SetPvpLosses(1);
            UserStatIds.SetRankingPoint(1200);
            CountryLookup.SaveCountry(nameof(CountryCode.VN));
            GameService.IsChangeUserLevel = true;
            GameBroker.Notify(GameGlobals.kLevelChangedScope);
        });
        WaitUntil("the trophies won fly onto the trophy bar and the trophy road opens", static () => TopPopup()?.GetComponent<TrophyRoadPopup>() is not null,
            kAnswerFrames);
        CloseTopPopup("close the trophy road");
        TapNamed("open the profile by the lobby's player strip", kProfileStrip);
        WaitUntil("the profile shows", () => View.View.IsVisible, kAnswerFrames);
        WaitFrames("the profile opens", 40);
        Assert("the record shows the win rate 0.75 and the premium banner", () =>
            View.winRateText!.text == "0.75" && View.highestRPText!.text == "1200" && View.premiumBanner!.ActiveSelf);
        Assert("the track offers cells 1 to 4 and shows the progress of level 5", () => Track.userLevelList is { Count: > 5 } rows
            && rows.Take(4).All(row => row.level < row.currentLevel) && rows[4].level == rows[4].currentLevel);
        WaitFrames("look at the profile", 60);
        TapNamed("copy the user id", kCopyId);
        Assert("the clipboard holds the user id", () => Clipboard.Text == GameService.UserData!.userID);
        WaitFrames("look at the toast", 30);
        TapNamed("open the flag picker", kChangeFlag);
        WaitUntil("the picker lists the flags", () => (_picker = World.FindFirst<SelectNationFlagPopup>())?.Starting is { IsCompleted: true }, kAnswerFrames);
        Step("search vi", () => _picker!.searchField!.text = "vi");
        Assert("only Vietnam shows", () => _picker!.lsContainer.UIList.Where(item => item.SceneObject.ActiveSelf).Select(item => item.Code).SequenceEqual([nameof(CountryCode.VN)]));
        WaitFrames("look at the picker", 60);
        TapNamed("confirm", kConfirm);
        WaitFrames("the picker closes", 30);
        TapText("back to the lobby", static () => kBack);
        WaitFrames("the lobby shows", 30);
        TapNamed("open the settings", kSettings);
        WaitUntil("the settings show", () => (_settings = World.FindFirst<SettingPopup>()) is { Popup.Visibility: ViewVisibility.Visible }, kAnswerFrames);
        Tap("tap the first social link", () => _settings!.lsSocial[0].SceneObject.GetComponentInChildren<Button>());
        WaitUntil("the link's reward is answered", () => _settings!.lsSocial[0].Claiming is { IsCompleted: true }, kAnswerFrames);
        Assert("the page opened and the link shows its mark", () => _opened.Count == 1 && _settings!.lsSocial[0].claimedObj!.ActiveSelf);
        WaitFrames("look at the marks", 60);
        TapNamed("open the profile popup from the settings", kProfileStrip);
        WaitUntil("the profile popup shows", () => World.FindFirst<UserProfilePopup>() is { Popup.Visibility: ViewVisibility.Visible }, kAnswerFrames);
        Assert("the popup shows the same win rate", () => World.FindFirst<UserProfilePopup>()!.winRateText!.text == "0.75");
        WaitFrames("look at the profile popup", 60);
        TapText("close the profile popup", static () => kClose);
        WaitFrames("the popup closes", 30);
        TapNamed("press the level number of the lobby's level bar", kLevelReward);
        WaitUntil("the next level's reward shows in its tooltip", () => BaseTooltip.Ins is UserLevelTooltip { IsActiveAndEnabled: true } tooltip
            && tooltip.description!.text == UserLevelTooltip.ShownText(UserLevelTooltip.NextLevelReward()!), kAnswerFrames);
        WaitFrames("look at the tooltip", 60);
    }

    private UserProfileListController Track => World.FindFirst<UserProfileListController>()
        ?? throw new ShowcaseFailedException(Name, "track", "the profile has no level track");
}
