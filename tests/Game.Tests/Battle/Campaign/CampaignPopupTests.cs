using game.lobby.campaign;
using game.lobby.endgame;
using game.playerdata;

namespace Game.Tests.Battle.Campaign;

/// <summary>The campaign loading popup and the campaign end view.</summary>
public sealed class CampaignPopupTests : IDisposable
{
    private readonly CampaignFixture _f = new();

    public void Dispose() => _f.Dispose();

    private static List<HeroInfo> Heroes(params int[] ids) => ids.Select(static id => new HeroInfo(id)).ToList();

    [Fact]
    public void The_loading_popup_shows_the_deck_and_the_mini_bosses_loads_the_heroes_then_hides_and_runs_its_done_action_once()
    {
        var done = 0;

        var popup = CampaignLoadingPopup.Show(Heroes(101, 102, 103), [CampaignFixture.MiniBoss(135, 2), CampaignFixture.MiniBoss(138, 3)], () => done++);

        Assert.Equal(["Aatrox", "Alena", "Alix"], popup.deckCards.Take(3).Select(static card => card.nameText!.text));
        Assert.All(popup.deckCards.Skip(3), static card => Assert.False(card.SceneObject.ActiveSelf));
        Assert.Equal("Mini bosses: Ragnar, Thanatos", popup.miniBossText!.text);
        _f.Host.Wait(popup.Loaded);
        Assert.Equal(1, done);
        Assert.True(popup.loadAssetProgressor!.percent > 0);
        Assert.True(popup.Popup.IsVisible);
        _f.Host.Step(40);
        Assert.False(popup.Popup.IsVisible);
    }

    [Fact]
    public void A_map_without_mini_bosses_says_so_and_loads_to_its_done_action()
    {
        var done = 0;
        var popup = CampaignLoadingPopup.Show(Heroes(101), [], () => done++);

        Assert.Equal(CampaignLoadingPopup.kNoMiniBossText, popup.miniBossText!.text);
        _f.Host.Wait(popup.Loaded);
        Assert.Equal(1, done);
    }

    [Fact]
    public void The_end_views_continue_hides_it_and_runs_the_continuation()
    {
        var continued = 0;
        EndCampaignPVEView.OnContinue = () => continued++;
        var view = EndCampaignPVEView.Show(won: true, CampaignFixture.Delivered(2));
        Assert.Equal((EndCampaignPVEView.kWonText, "Old Bridge"), (view.titleText!.text, view.mapText!.text));
        _f.Host.Step();
        Assert.False(view.continueButton!.SceneObject.ActiveSelf);
        _f.Host.RunUntil(() => view.continueButton.SceneObject.ActiveSelf, 90, "the continue button shows after 1 s");

        view.continueButton.Click();
        _f.Host.Step(30);

        Assert.Equal(1, continued);
        Assert.Null(EndCampaignPVEView.Ins);
        Assert.False(view.View.IsVisible);
    }
}
