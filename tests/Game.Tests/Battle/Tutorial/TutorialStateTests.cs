/*
 * Checks what the tutorial phase does to gold, decks, screen, coach and room when it is entered
 * and left. Each test builds its own fixture, because the balance, the coach's components or the
 * room must be set up at a particular moment around Enter. Leaving is triggered by changing to the
 * Stand phase, after the boards and the room have been filled so that there is something to clear.
 */
using Engine.UI;
using game.battle;
using game.battle.modes.pvp;
using game.lobby.popups;
using game.network;
using game.network.client;
using game.playerdata;
using kolra.meta.rewards;

namespace Game.Tests.Battle.Tutorial;

/// <summary>Entering and leaving the tutorial phase, on the game's tutorial match without tutorial steps.</summary>
public sealed class TutorialStateTests
{
    /// <summary>
    /// Gold of 99 becomes 199, while 100 is already enough and stays.
    /// </summary>
    [Theory]
    [InlineData(50, 150)]
    [InlineData(99, 199)]
    [InlineData(100, 100)]
    [InlineData(120, 120)]
    public void Entering_adds_100_gold_to_a_board_of_99_or_less(int initGold, int gold)
    {
        using var tutorial = new TutorialFixture(playsTutorial: false, balance: $$"""{"initGold": {{initGold}}, "maxGold": 100, "maxHeart": 3, "baseBuyCost": 10}""");

        tutorial.Enter();

        Assert.Equal(gold, tutorial.Main.Gold);
        // The maximum of 100 stops further gains but does not cut what entering gave: 199 stays
        // 199 after adding 1000, and 100 stays 100.
        tutorial.Main.AddGold(1000);
        Assert.Equal(Math.Max(gold, 100), tutorial.Main.Gold);
    }

    [Fact]
    public void Entering_gives_both_boards_the_tutorial_deck_shows_the_screen_and_holds_the_coach()
    {
        using var tutorial = new TutorialFixture(playsTutorial: false);
        // Added before Enter, so that entering has a bot to disable.
        var bot = tutorial.Coach.AddComponent<BotController>();

        tutorial.Enter();

        var team = RandomTeamGenerator.TutorialTeam().Select(static hero => hero.detailId).ToList();
        Assert.Equal(team, tutorial.Main.Deck!.Cards.Select(static card => card.HeroId));
        Assert.Equal(team, tutorial.Coach.Deck!.Cards.Select(static card => card.HeroId));
        var root = tutorial.Match.Root;
        Assert.Equal((PhaseId.Tutorial, (BaseGameMode)tutorial.Mode, tutorial.Main), (root.PhaseManager.CurrentPhaseId, root.CurrentMode!, root.MainCharacter!));
        Assert.True(tutorial.Mode is { IsPlaying: true, CoachMatch: true, Online: false, RoundLength: -1 });
        Assert.True(tutorial.Match.View.View.IsVisible);
        Assert.False(CollectingManager.Ins.AllowCollect);
        Assert.False(bot.Enabled);
        Assert.DoesNotContain(UiSystem.Require().Popups.Visible, popup => popup.GetComponent<LoadingPopup>() is { IsShown: true });
    }

    [Fact]
    public void Leaving_empties_both_boards_and_leaves_the_room_with_its_handlers_and_callbacks()
    {
        using var tutorial = new TutorialFixture(playsTutorial: false);
        tutorial.Enter();
        var room = new FakeRoom();
        tutorial.Match.Root.UseRoom(room);
        var heard = new List<byte>();
        byte[] codes = [RoomEventCodes.Code0, RoomEventCodes.Code2, RoomEventCodes.Code3, RoomEventCodes.Code4];
        foreach (var code in codes)
        {
            // These handlers would fill the heard list if leaving the room kept them. Receiving
            // the same codes after the phase change shows that they are gone.
            room.RegisterEventHandler(code, roomEvent => heard.Add(roomEvent.Code), false);
        }
        room.SetMatchCallbacks(new RoomMatchCallbacks());
        tutorial.Place(0);
        tutorial.Coach.PlaceHero(tutorial.Coach.Deck!.GetCardAt(1)!.ToHeroData(), tutorial.Coach.FreeSlots[0]);
        tutorial.Mode.SendScriptedWave(1, 0);
        // Two steps let the wave's first mob spawn, so the emptied board below proves a removal.
        tutorial.Host.Step(2);
        WaitingOpponentPopup.Show();
        Assert.Single(tutorial.Main.Mobs);

        tutorial.Match.Root.PhaseManager.ChangePhase(PhaseId.Stand);

        Assert.Empty(tutorial.Main.Heroes);
        Assert.Empty(tutorial.Main.Mobs);
        Assert.Empty(tutorial.Coach.Heroes);
        foreach (var code in codes)
        {
            room.Receive(code, null);
        }
        Assert.Empty(heard);
        Assert.Null(room.MatchCallbacks);
        Assert.Equal(1, room.Disconnects);
        Assert.Null(WaitingOpponentPopup.Ins);
    }
}
