using Engine;
using Engine.UI;
using game.heroes.cards;
using game.heroes.guide;
using game.lobby.scenes;
using game.lobby.view;
using game.shop.currencies;
using kolra;
using kolra.meta.quests;
using kolra.ui.tutorial;
using kolra.userdata;
using kolra.userdata.heroes;

namespace Game.Tests.Heroes;

/// <summary>
/// The hero upgrade guide in the main scene for a new player with one hero card, the fixture upgrade-hero quest open
/// and the gold and hero experience for a first upgrade: the dialog, the Heroes tab, a hero card and the card detail's upgrade
/// button, each closing its step, after which the guide is played.
/// </summary>
public sealed class UpgradeHeroGuideWalkTests : IDisposable
{
    private const int kFrames = 600;

    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_new_player_is_led_from_the_heroes_tab_to_a_cards_upgrade_button()
    {
        GlobalConfig.SelectedProfile = new ProfileConfig();
        Localization.SetLanguage(Localization.DefaultLanguage);
        Resources.Override(QuestAsset.AssetPath, $$$"""
            {"groups": [{"id": 1002, "name": "Beginner", "activeOnLoad": true}],
             "datas": [{"id": {{{UpgradeHeroGuideSetup.kUpgradeHeroQuestId}}}, "name": "Upgrade a hero", "groupId": 1002,
                        "require": {"action": {"id": {{{GameActionIds.kUpgradeHero}}}}, "count": 1}}]}
            """);
        Hero.Create(HeroDetail.FindByServerId(1)!.id);
        IGC.SetValue(100000);
        HeroExp.SetValue(100000);
        MainScene.Build(World.Require().ActiveScene);
        var tutorials = TutorialManager.Ins;

        _host.RunUntil(() => tutorials.IsPlaying(UpgradeHeroGuideSetup.kTutorialId) && tutorials.dialog is { IsShown: true }, kFrames, "the guide's dialog");
        Assert.Equal("Stronger heroes", tutorials.dialog!.header!.text);
        tutorials.dialog.closeButton!.Click();
        _host.RunUntil(() => tutorials.currentStep?.id == UpgradeHeroGuideSetup.kHeroesStep && tutorials.FocusedButton is not null, kFrames, "the Heroes tab");
        Assert.Equal(LobbyNames.kInventoryTab, tutorials.FocusedButton!.Name);

        tutorials.FocusedButton.Click();
        _host.RunUntil(() => tutorials.currentStep?.id == UpgradeHeroGuideSetup.kCardStep && tutorials.FocusedButton is not null, kFrames, "a hero card");
        Assert.Equal(LobbyNames.kInventoryTab, LobbyView.Ins!.pages.CurrTabItem?.Name);

        tutorials.FocusedButton!.Click();
        _host.RunUntil(() => tutorials.currentStep?.id == UpgradeHeroGuideSetup.kLevelUpStep && tutorials.FocusedButton is not null, kFrames, "the upgrade button");
        Assert.Same(CardDetailView.Current!.upgradeBtn, tutorials.FocusedButton);

        tutorials.FocusedButton!.Click();
        Assert.False(tutorials.IsTutorialPlaying);
        Assert.True(UserTutorial.Ins.IsTutorialPlayed(UpgradeHeroGuideSetup.kTutorialId));
        Assert.Equal(UpgradeHeroGuideSetup.kHeroesStep, UserTutorial.Ins.GetCurrentStep(UpgradeHeroGuideSetup.kTutorialId));
        // The upgrade the last press started runs to its end before the host goes.
        _host.Step(120);
    }
}
