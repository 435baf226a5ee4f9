/*
 * Checks the popup that loads a campaign's assets and the view that closes a level. The loading
 * popup fills its cards and text at once, then loads monsters before mini bosses and heroes; its
 * Loaded task ends when this is finished or has failed. RecordLoads wraps the addressables
 * provider to see the order of loads, hold one back or make one fail, so it has to be called
 * before the popup is shown. The end view is driven by its continue button and a static
 * continuation.
 */
using Engine;
using game.battle;
using game.core;
using game.lobby.campaign;
using kolra;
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
        // Three heroes fill three cards; the remaining cards are switched off, not shown empty.
        Assert.All(popup.deckCards.Skip(3), static card => Assert.False(card.SceneObject.ActiveSelf));
        Assert.Equal("Mini bosses: Ragnar, Thanatos", popup.miniBossText!.text);
        _f.Host.Wait(popup.Loaded);
        Assert.Equal(1, done);
        Assert.True(popup.loadAssetProgressor!.percent > 0);
        // The done action has already run while the popup is still visible; it disappears within
        // the next 40 steps.
        Assert.True(popup.Popup.IsVisible);
        _f.Host.Step(40);
        Assert.False(popup.Popup.IsVisible);
    }

    /// <summary>
    /// Keys in the order of the config, which is also the order in which the popup must load them.
    /// </summary>
    private static List<string> MonsterKeys => GameConfig.Ins!.monsterConfigs.Select(static monster => monster.assetRefDetail.assetReference.key).ToList();

    /// <summary>Every load the popup asks for is recorded; a load of the held key waits for the gate, one of the failing key throws.</summary>
    private static List<string> RecordLoads(string? heldKey = null, Task? gate = null, string? failingKey = null)
    {
        var loads = new List<string>();
        // The provider in use is kept so that keys which are neither held nor failing still load
        // normally.
        var builtIn = Addressables.Provider;
        Addressables.Provider = async (key, type) =>
        {
            // Recorded before any wait or failure, so a held or failing load shows up in the list
            // too.
            loads.Add(key);
            if (key == heldKey)
            {
                await gate!;
            }
            return key == failingKey ? throw new IOException($"{key} is unreadable") : await builtIn(key, type);
        };
        return loads;
    }

    [Fact]
    public void The_loading_popup_loads_every_monster_in_order_with_the_bar_at_0_before_the_mini_bosses_and_heroes()
    {
        var gate = new TaskCompletionSource();
        var loads = RecordLoads(MonsterKeys[0], gate.Task);
        var done = 0;

        var popup = CampaignLoadingPopup.Show(Heroes(101), [CampaignFixture.MiniBoss(135, 2)], () => done++);
        _f.Host.Step(10);
        // Taken as values while the first load is held, because the list grows once the gate
        // opens. A single key in it after ten steps proves that the loads run one after another.
        var held = (string.Join(",", loads), done, popup.loadAssetProgressor!.percent);
        gate.SetResult();
        _f.Host.Wait(popup.Loaded);

        Assert.Equal((MonsterKeys[0], 0, 0f), held);
        Assert.Equal(MonsterKeys, loads.Take(MonsterKeys.Count));
        // Each monster's loaded object must also be the one the pool returns for its key.
        Assert.All(GameConfig.Ins!.monsterConfigs, static monster =>
            Assert.Same(monster.assetRefDetail.Origin, PoolSystem.GetObject(monster.assetRefDetail.assetReference.key)));
        Assert.Equal(1, done);
    }

    [Fact]
    public void A_monster_that_fails_to_load_ends_the_loading_without_the_done_action_and_returns_to_the_stand()
    {
        // The second monster fails, so the recorded loads must stop at two keys: no later monster,
        // mini boss or hero is requested.
        var loads = RecordLoads(failingKey: MonsterKeys[1]);
        var done = 0;
        _f.Root.PhaseManager.ChangePhase(PhaseId.CampaignLoading);

        var popup = CampaignLoadingPopup.Show(Heroes(101), [CampaignFixture.MiniBoss(135, 2)], () => done++);
        _f.Host.Wait(popup.Loaded);

        Assert.Equal(MonsterKeys.Take(2), loads);
        Assert.Equal((0, false, PhaseId.Stand), (done, popup.Popup.IsVisible, _f.Root.PhaseManager.CurrentPhaseId));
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
        // The continuation is static, so it is set before the view is shown and replaces the one
        // in place.
        EndCampaignPVEView.OnContinue = () => continued++;
        var view = EndCampaignPVEView.Show(won: true, CampaignFixture.Delivered(2));
        Assert.Equal((EndCampaignPVEView.kWonText, "Old Bridge"), (view.titleText!.text, view.mapText!.text));
        // One step in, the button is still hidden; it has to appear within 90 steps, which is 1.5
        // s.
        _f.Host.Step();
        Assert.False(view.continueButton!.SceneObject.ActiveSelf);
        _f.Host.RunUntil(() => view.continueButton.SceneObject.ActiveSelf, 90, "the continue button shows after 1 s");

        view.continueButton.Click();
        // Thirty steps give the view time to hide; by then the continuation has run once and Ins
        // is null again.
        _f.Host.Step(30);

        Assert.Equal(1, continued);
        Assert.Null(EndCampaignPVEView.Ins);
        Assert.False(view.View.IsVisible);
    }
}
