/*
 * Exercises the campaign map screen, its reward panel, starting a map and claiming a campaign's
 * reward. The constructor selects the profile and language and then puts the small configuration
 * in place. Open shows the screen and steps three frames, after which Widget finds a map's node by
 * id. Taps, play and claims take several frames, so the tests wait on the host before they read
 * widgets, balances or the progress in UserCampaign.Ins.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using game.battle.modes.campaign;
using game.core;
using game.lobby.campaign;
using game.shop.currencies;
using game.shop.offers;
using game.units.bosses;
using kolra;
using kolra.boot;
using static Game.Tests.Lobby.Campaign.CampaignConfigFixture;

namespace Game.Tests.Lobby.Campaign;

/// <summary>The campaign map screen on the device-only profile over the small configuration.</summary>
public sealed class CampaignMapScreenTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public CampaignMapScreenTests()
    {
        BootLoader.SelectProfile(Profiles.kDeviceOnlyName);
        Localization.SetLanguage(Localization.DefaultLanguage);
        Use();
    }

    public void Dispose() => _host.Dispose();

    private UICampaignContainer Open()
    {
        var screen = UICampaignContainer.Show();
        _host.Step(3);
        return screen;
    }

    /// <summary>
    /// Only nodes active in the hierarchy count, and First throws when there is none, so the screen
    /// has to be open before this is called.
    /// </summary>
    private static UICampaignMap Widget(int mapId) => World.FindAll<UICampaignMap>().First(map => map.map == mapId && map.SceneObject.ActiveInHierarchy);

    [Fact]
    public void The_fourth_of_ten_maps_unlocked_last_places_the_cell_at_0_62()
    {
        var scroller = new SceneObject("List").AddComponent<UICampaignScroller>();

        // The index counts from zero, so 3 is the fourth map.
        Assert.Equal(0.62f, scroller.CellOffset(3, 10), 4);
    }

    /// <summary>
    /// The columns are the map's x as a share of the screen's width, the number of rewards, and the
    /// expected x of pivot and offset. The rows at 0.8 and 0.2 mirror each other: 14 against -14
    /// for seven rewards, 40 against -40 for three.
    /// </summary>
    public static TheoryData<float, int, float, float> Placements => new()
    {
        { 0.8f, 7, 0.8f, 14 },
        { 0.8f, 3, 0.8f, 40 },
        { 0.5f, 3, 0.5f, 0 },
        { 0.55f, 7, 0.5f, -35 },
        { 0.2f, 7, 0.2f, -14 },
        { 0.2f, 3, 0.2f, -40 },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void The_reward_group_is_pivoted_and_offset_to_stay_on_screen(float x, int rewards, float pivot, float offset)
    {
        // The share becomes a position on a screen 720 wide, so 0.8 is passed as 576.
        var (placedPivot, placedOffset) = UICampaignMapInfo.Placement(new Vector2(x * 720, 600), new Vector2(720, 1280), rewards);

        Assert.Equal(pivot, placedPivot.X, 4);
        Assert.Equal(offset, placedOffset.X, 3);
        Assert.Equal((0.5f, -10f), (placedPivot.Y, placedOffset.Y));
    }

    [Fact]
    public void A_fresh_player_sees_the_first_map_highlighted_and_a_tap_on_a_locked_map_opens_its_panel_without_play()
    {
        var screen = Open();
        Assert.True(Widget(1).highlightNode!.ActiveSelf);
        Assert.False(Widget(2).unlockedNode!.ActiveSelf);

        // Map 2 depends on map 1, which a fresh player has not completed, so it is locked but
        // still selectable.
        Widget(2).Tap();
        _host.Wait(() => screen.MapInfoShowing);

        Assert.Same(Widget(2), screen.selectedMap);
        Assert.True(screen.mapInfo!.SceneObject.ActiveSelf);
        Assert.False(screen.mapInfo.playButton!.SceneObject.ActiveSelf);

        Widget(1).Tap();
        _host.Wait(() => screen.MapInfoShowing);
        Assert.False(Widget(2).selected);
        Assert.True(screen.mapInfo.playButton.SceneObject.ActiveSelf);
        Assert.Equal("5", screen.mapInfo.energyCost!.text);
        // Map 1 is not completed yet, so the panel lists its 200 for completion, not the 60 for a
        // replay. Minimum and maximum are equal, which makes RandomAmount predictable.
        Assert.Equal([200], screen.mapInfo.Rewards.Select(static entry => entry.RandomAmount));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_boss_map_shows_its_boss_s_portrait_on_the_first_screen_locked_or_unlocked(bool unlocked)
    {
        var boss = GameConfig.Ins!.bossConfigs[0];
        // The boss goes into the configuration before Open, so the screen is built with it.
        Map(3).gameModeConfig.bossConfigs = [new BossConfig { bossId = boss.id }];
        if (unlocked)
        {
            // Completing map 1 unlocks maps 2 and 3, which leaves map 3 unlocked but not
            // completed.
            UserCampaign.Ins.CompleteMap(Map(1));
        }

        Open();

        var picture = Widget(3).bossImage!;
        Assert.Equal(unlocked, Widget(3).unlockedNode!.ActiveSelf);
        Assert.True(picture.SceneObject.ActiveSelf);
        Assert.NotNull(picture.sprite);
        Assert.Same(unlocked ? boss.unlockUiIcon : boss.lockUiIcon, picture.sprite.Texture);
    }

    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void Play_starts_the_map_with_exactly_its_stamina_and_pays_it(int stamina, bool starts)
    {
        var match = CampaignMatch.Build();
        var screen = Open();
        // Map 1 costs 5. With 4 nothing is paid, the stamina offer appears and the map stays
        // selected; with 5 the balance falls to exactly 0 and the match receives the map.
        Stamina.SetValue(stamina);
        Widget(1).Tap();
        _host.Wait(() => screen.MapInfoShowing);

        screen.mapInfo!.playButton!.Click();
        _host.Wait(() => screen.Playing);

        Assert.Equal(starts ? 0 : stamina, Stamina.Value);
        Assert.Equal(starts, World.FindFirst<StaminaOfferPopup>() is null);
        Assert.Equal(starts, screen.selectedMap is null);
        Assert.Equal(starts ? Map(1) : null, match.Root.CampaignMap);
    }

    [Fact]
    public void The_campaign_panel_offers_the_claim_only_once_the_campaign_is_completed_and_grants_it_once()
    {
        var screen = Open();
        var info = screen.campaignInfo!;
        Assert.True(info.unlockedNode!.ActiveSelf);
        Assert.False(info.claimButton!.SceneObject.ActiveSelf);
        // The order matters: a locked map cannot be completed, and map 4 needs both 2 and 3. The
        // screen stays open meanwhile, so the panel has to follow the progress by itself.
        foreach (var map in new[] { 1, 2, 3, 4, 5 })
        {
            UserCampaign.Ins.CompleteMap(Map(map));
        }
        Assert.True(info.claimButton.SceneObject.ActiveSelf);
        Assert.Equal("5" + UICampaignInfo.kProgressSeparator + "5", info.progressText!.text);
        var gold = IGC.Value;

        _host.Wait(info.ClaimReward);
        // The second claim must add nothing: the balance below grows by a single 1000.
        _host.Wait(info.ClaimReward);

        Assert.Equal(gold + 1000, IGC.Value);
        Assert.True(UserCampaign.Ins.FindCampaign(1)!.rewardReceived);
        Assert.Equal((true, false, false), (info.completedNode!.ActiveSelf, info.unlockedNode.ActiveSelf, info.claimButton.SceneObject.ActiveSelf));
    }
}
