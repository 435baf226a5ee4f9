/*
 * Tests the spell card buttons of the deck bar inside a running offline match. The constructor
 * registers the heroes and loads the spell configs before it starts the match, then waits until a
 * round is running, because the buttons are filled from that data and cast into that round. A
 * button can look used for two reasons: its own card was fired, which sets IsUse and lasts, or the
 * round has locked it, which ends with the next round.
 */
using Engine;
using game.battle.hud.heroes;
using game.battle.modes.pvp;
using game.battle.standins;
using game.effects.spells;
using game.network.client;

namespace Game.Tests.Battle.Hud;

/// <summary>The deck bar's spell card buttons in an offline match against a bot, and one button on a room that holds its events.</summary>
public sealed class SpellCardButtonTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly BotMatch _match;

    public SpellCardButtonTests()
    {
        _match = BotMatch.Build();
        var heroes = _host.Wait(() => StandInHeroes.RegisterDeckAsync());
        _host.Wait(SpellCardCatalog.LoadConfigsAsync);
        _match.Start(heroes);
        _host.RunUntil(() => _match.Root.CurrentMode is { RoundRunning: true, IsPlaying: true }, 300);
    }

    public void Dispose() => _host.Dispose();

    private UISpellCardInGame[] Buttons => _match.Hud.deck!.spellCards;

    private static SpellCardDetail Card(int id) => SpellCardDetail.FindById(id)!.Value;

    /// <summary>
    /// Requires both groups to agree, so a button showing used and available together does not
    /// count as used.
    /// </summary>
    private static bool ShowsUsed(UISpellCardInGame button) => button.usedGroup!.ActiveSelf && !button.availableGroup!.ActiveSelf;

    [Fact]
    public void At_match_start_the_bar_shows_one_button_per_owned_card_of_the_deck_and_a_press_casts_it_once()
    {
        var expected = SpellCardCatalog.OwnedActiveCards.Take(SpellCardCatalog.kDeckSpellCards).Select(card => card.SpellId);
        Assert.Equal(expected, Buttons.Where(button => button.SceneObject.ActiveSelf).Select(button => button.curSpell.SpellId));
        // Picks a card whose first effect blocks slots, because its result can be seen on the
        // bot's board.
        var seal = Buttons.First(button => button.curSpell.Config!.spelllEffect[0].buff == SpellType.BlockSlot);
        var bot = _match.Main.Partner!;

        seal.button!.Click();
        Assert.True(seal.IsUse && ShowsUsed(seal));
        Assert.Contains(bot.Slots, slot => slot.Sealed);
        Assert.DoesNotContain(_match.Main.Slots, slot => slot.Sealed);

        // Clears the seals by hand, so a second cast would show up as a newly sealed slot.
        bot.Slots.ForEach(slot => slot.SetSealed(false));
        seal.button.Click();
        Assert.DoesNotContain(bot.Slots, slot => slot.Sealed);
    }

    [Fact]
    public void The_start_countdown_drains_its_fill_each_tick_and_hides_at_its_end_and_a_card_without_one_shows_none()
    {
        var button = Buttons[0];
        button.SetSpellCard(Card(5001), _match.Hud.deck!);
        Assert.True(button.cdFillImg!.SceneObject.ActiveSelf && button.uICountDownTime!.SceneObject.ActiveSelf);

        // At 3.5 seconds of a 10 second countdown the time has reached 3 to 4, so the fill stands
        // between 0.7 and 0.6.
        _host.RunSeconds(3.5);
        Assert.Equal(1 - button.curTime / 10f, button.cdFillImg.fillAmount, 4);
        Assert.InRange(button.curTime, 3, 4);
        // Makes 12.5 seconds in all, well past the 10 second end.
        _host.RunSeconds(9);
        Assert.False(button.cdFillImg.SceneObject.ActiveSelf || button.uICountDownTime.SceneObject.ActiveSelf);

        // The same button is used again, so whatever the previous card's countdown left on it must
        // be hidden.
        button.SetSpellCard(Card(5006), _match.Hud.deck!);
        Assert.False(button.cdFillImg.SceneObject.ActiveSelf || button.uICountDownTime.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_locked_button_sends_nothing_and_a_fired_one_stays_used_when_the_round_unlocks_it()
    {
        // This room keeps sent events in Held, which lets the test count exactly what the button
        // sent.
        var room = new FakeRoom { HoldEvents = true };
        _match.Root.UseRoom(room);
        var button = Buttons[0];
        button.SetSpellCard(Card(5005), _match.Hud.deck!);

        // Locks the button for the round: it looks used, yet IsUse stays false because no card was
        // fired.
        button.UsedInRound(true);
        button.UseSpellCard();
        Assert.Empty(room.Held);
        Assert.True(ShowsUsed(button) && !button.IsUse);

        button.UsedInRound(false);
        Assert.False(ShowsUsed(button));
        button.UseSpellCard();
        // Unlocking lifts only the round's lock. The card has now been fired, so the button must
        // go on showing used.
        button.UsedInRound(false);

        Assert.Equal(RoomEventCodes.Code17, Assert.Single(room.Held).Code);
        Assert.True(ShowsUsed(button) && button.IsUse);
    }

    [Fact]
    public void A_fired_card_locks_the_other_buttons_until_the_next_round_starts()
    {
        var shown = Buttons.Where(button => button.SceneObject.ActiveSelf).ToList();
        // The lock on other buttons can only be seen with at least two cards on the bar.
        Assert.True(shown.Count > 1);
        var (fired, others) = (shown[0], shown.Skip(1).ToList());

        fired.button!.Click();
        Assert.All(others, button => Assert.True(button.IsLockInRound && ShowsUsed(button) && !button.IsUse));
        others[0].button!.Click();
        Assert.False(others[0].IsUse);

        // A new round frees the locked buttons but not the fired one, so each card still works
        // once per match.
        _match.Root.CurrentMode!.StartRound();
        Assert.All(others, button => Assert.False(button.IsLockInRound || ShowsUsed(button)));
        Assert.True(ShowsUsed(fired));
        others[0].button!.Click();
        Assert.True(others[0].IsUse);
        // The second cast locks the remaining buttons again, so the limit of one card applies to
        // each round anew.
        Assert.True(others.Skip(1).All(button => button.IsLockInRound));
    }
}
