using System.Numerics;
using Engine;
using Engine.UI;
using game.battle.hud;
using game.battle.modes.worldboss;
using game.core;
using game.lobby.view;
using game.shop.currencies;
using game.units.heroes;
using kolra.userdata.stats;
using LocalServices.Backend.State;

namespace Game.Tests.Journeys;

/// <summary>
/// A new guest whom the backend gave a world boss ticket enters the world boss from the lobby by input, pays the play
/// with the ticket, plays the run to its end, and comes back to the lobby's world boss page, which shows what the
/// backend counted: the best score, one ticket play fewer and no ticket left.
/// </summary>
[ServicesHost]
public sealed class WorldBossJourneyTests
{
    /// <summary>The frames the run gets to end: a quarter of an hour of game time.</summary>
    private const int kRunFrames = 60 * 60 * 15;

    [Fact]
    public void A_guest_enters_the_world_boss_from_the_lobby_plays_it_to_its_end_and_sees_the_backends_score()
    {
        using var game = new PlayerGame();
        game.PlayAsGuest();
        var userId = UserStatIds.UserId;
        var documents = game.Backend.Services.Backend.Documents;
        documents.UpdatePlayer<WorldBossState>(userId, state => state.Tickets = 1);
        var screen = game.Screen;

        screen.TapNamed(WorldBossLobbyButton.kName);
        screen.WaitUntil(() => Button(WorldBossPanelLook.kTicketPlayName) is { interactable: true }, ScreenInput.kShowFrames, "a usable ticket play");
        Assert.True(screen.ShowsPart("3/3"));
        screen.TapNamed(WorldBossPanelLook.kTicketPlayName);

        screen.WaitUntil(() => documents.Player<WorldBossState>(userId).OpenPlay != WorldBossState.NoPlay, ScreenInput.kShowFrames, "the backend's start of the ticket play");
        var started = documents.Player<WorldBossState>(userId);
        Assert.Equal((0, 2), (started.Tickets, started.PlaysByTicket));

        Assert.True(PlayToTheEnd(screen), "No hero was merged by dropping it on an equal one.");
        var end = EndWorldBossView.Ins!;
        screen.WaitUntil(() => end.Reported.IsCompleted, ScreenInput.kShowFrames, "the report of the run");
        var counted = documents.Player<WorldBossState>(userId);
        Assert.Equal((EndWorldBossView.ScorePoints, WorldBossState.NoPlay), (counted.Score, counted.OpenPlay));
        screen.WaitFor(HudTexts.Number(EndWorldBossView.ScorePoints));

        for (var press = 0; press < 2 && EndWorldBossView.Ins is not null; press++)
        {
            screen.TapText("Continue");
            screen.Seconds(1);
        }
        screen.WaitUntil(() => LobbyView.Ins is { View.IsVisible: true } && PanelShown(), ScreenInput.kShowFrames, "the lobby's world boss page");
        screen.WaitUntil(() => screen.ShowsPart(": " + HudTexts.Number(counted.Score)), ScreenInput.kShowFrames, "the counted best score");
        Assert.True(screen.ShowsPart("2/3"));
        Assert.False(Button(WorldBossPanelLook.kTicketPlayName)!.interactable);
        Assert.Equal(counted.Tickets, (int)WorldBossTicket.Value);

        screen.TapNamed(WorldBossPanelLook.kBackName);
        screen.WaitUntil(() => !PanelShown() && LobbyView.Ins!.pages.CurrTabItem?.Name == LobbyNames.kLobbyTab, ScreenInput.kShowFrames, "the lobby's battle page");
        Assert.Null(screen.TopPopup());
    }

    /// <summary>
    /// Takes the middle card of every spell pick, buys heroes with the buy button while the gold and a slot allow, drops
    /// a hero on an equal one to merge them, and levels a deck card up with the gold left, until the end view shows;
    /// tells whether a merged hero stood on the board.
    /// </summary>
    private static bool PlayToTheEnd(ScreenInput screen)
    {
        var merged = false;
        screen.WaitUntil(() => World.FindFirst<WorldBossMode>() is { IsPlaying: true }, ScreenInput.kShowFrames * 2, "the run under way");
        for (var frame = 0; frame < kRunFrames && EndWorldBossView.Ins is null; frame += 30)
        {
            if (screen.TopPopup()?.GetComponent<SpellCardSelectWorldBossPopup>() is { } pick && pick.OfferedCards.ToList() is { Count: > 0 } cards)
            {
                screen.Tap(cards[cards.Count / 2]);
            }
            else if (Button("Buy") is { interactable: true } buy && ScreenInput.Reachable(buy))
            {
                screen.Tap(buy);
            }
            else if (EqualPair() is var (dragged, target))
            {
                DropOn(screen, dragged, target);
            }
            else if (LevelUp() is { } levelUp)
            {
                screen.Tap(levelUp);
            }
            screen.Seconds(0.5f);
            merged |= World.FindFirst<WorldBossMode>()?.mainCharacter?.Heroes.Any(static hero => hero.Grade > 1) == true;
        }
        Assert.NotNull(EndWorldBossView.Ins);
        return merged;
    }

    /// <summary>
    /// Two heroes of the player's board that merge when the first, which no other hero covers on screen, is dropped on
    /// the second.
    /// </summary>
    private static (HeroController, HeroController)? EqualPair()
    {
        var heroes = World.FindFirst<WorldBossMode>()?.mainCharacter?.Heroes ?? [];
        foreach (var group in heroes.GroupBy(static hero => (hero.HeroId, hero.Grade)).Where(static group => group.Count() > 1 && group.Key.Grade < GameConfig.Ins!.MaxStar))
        {
            var same = group.ToList();
            foreach (var dragged in same.Where(Uncovered))
            {
                return (dragged, same.First(other => other != dragged));
            }
        }
        return null;
    }

    /// <summary>Whether a press at the hero's body reaches it first.</summary>
    private static bool Uncovered(HeroController hero) =>
        Physics.Raycast(Camera.Main!.ScreenPointToRay(PressPoint(hero)), out var hit, float.PositiveInfinity, Physics.Mask(hero.SceneObject.Layer))
        && hit.Collider.SceneObject == hero.SceneObject;

    /// <summary>The screen point of the upper part of the hero's body.</summary>
    private static Vector2 PressPoint(HeroController hero)
    {
        var body = hero.GetComponent<BoxCollider>()!;
        return OnScreen(hero.Transform.Position + body.center + new Vector3(0, body.size.Y / 3, 0));
    }

    /// <summary>
    /// Picks the hero up by its body, holds it, and drags it over the other one, following it with the eye: the finger
    /// moves on by what still parts the two on screen, twice, and lets go.
    /// </summary>
    private static void DropOn(ScreenInput screen, HeroController dragged, HeroController target)
    {
        var finger = PressPoint(dragged);
        screen.Ui.Release(finger);
        screen.Ui.Press(finger);
        screen.Ui.Seconds(0.25f);
        for (var look = 0; look < 3; look++)
        {
            var aim = finger + OnScreen(Ground(target)) - OnScreen(Ground(dragged));
            for (var step = 1; step <= 8; step++)
            {
                screen.Ui.MoveTo(Vector2.Lerp(finger, aim, step / 8f));
            }
            finger = aim;
        }
        screen.Ui.Release(finger);
    }

    private static Vector3 Ground(HeroController hero) => hero.Transform.Position with { Y = 0 };

    private static Vector2 OnScreen(Vector3 point) => Camera.Main!.WorldToScreenPoint(point)!.Value;

    /// <summary>A level-up button of the deck bar that the gold covers.</summary>
    private static Button? LevelUp() =>
        World.FindAll<Button>().FirstOrDefault(button => button.IsActiveAndEnabled && button.Name == "Level up" && button.interactable && ScreenInput.Reachable(button));

    private static Button? Button(string name) =>
        World.FindAll<Button>().LastOrDefault(button => button.IsActiveAndEnabled && button.Name == name);

    private static bool PanelShown() => World.FindFirst<WorldBossUIController>() is { IsActiveAndEnabled: true };
}
