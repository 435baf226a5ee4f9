/*
 * Gives hand-written match records to a bot on the second board and steps the host to see when it
 * acts. Start builds the record, hands it to the bot and prepares the board before enabling the
 * bot, and Run turns seconds into fixed steps. ActionsDone and NextAction show how far the bot has
 * come in its record, and the board's Heroes show the effect.
 */
using game.core;
using game.network;
using game.network.packages;
using Game.Tests.Framework;
using kolra.userdata.stats;

namespace Game.Tests.Battle;

/// <summary>The bot replaying a record at its times, retrying buys, dropping a record that drifted and stopping at its limit.</summary>
public sealed class BotControllerTests : IDisposable
{
    private readonly BattleFixture _battle = new();
    private readonly BotController _bot;

    public BotControllerTests()
    {
        _bot = _battle.Other.AddComponent<BotController>();
        _battle.StartMatch();
    }

    public void Dispose() => _battle.Dispose();

    private int HeroId => _battle.Heroes[0].detailId;

    private void Start(params IngameAction[] actions)
    {
        var record = new GameMatchData(1);
        record.SetHeroes(_battle.Heroes);
        foreach (var action in actions)
        {
            record.RecordAction(action.Time, action.Type, action.Hero, action.Slot);
        }
        _bot.Setup(record);
        _battle.Other.Prepare();
        _bot.Enabled = true;
    }

    private void Run(double seconds)
    {
        // Rounded because the division can land just under a whole number: 26.9999 has to give 27
        // steps, not 26.
        for (var i = 0; i < (int)Math.Round(seconds / _battle.Host.FixedStep); i++)
        {
            _battle.Host.Step();
        }
    }

    [Fact]
    public void Recorded_buys_are_replayed_at_their_time_one_per_frame()
    {
        var slots = _battle.Other.FreeSlots.Take(2).Select(slot => slot.id).ToArray();
        Start(new IngameAction(0.5f, IngameActionType.BUY_HERO, HeroId, slots[0]), new IngameAction(0.5f, IngameActionType.BUY_HERO, HeroId, slots[1]));
        // Stops just short of the recorded 0.5 seconds, so a buy made too early would show.
        Run(0.45);
        Assert.Empty(_battle.Other.Heroes);
        // Stops at the first step that completes an action. Both buys are due at the same time, so
        // a count of exactly 1 here and 2 one step later proves one action per frame.
        for (var i = 0; i < 30 && _bot.ActionsDone == 0; i++)
        {
            _battle.Host.Step();
        }
        Assert.Equal(1, _bot.ActionsDone);
        _battle.Host.Step();
        Assert.Equal(2, _bot.ActionsDone);
        Assert.Equal(slots, _battle.Other.Heroes.Select(hero => hero.slot!.id));
    }

    [Fact]
    public void A_buy_without_gold_is_tried_again_every_second()
    {
        var slot = _battle.Other.FreeSlots[0].id;
        Start(new IngameAction(0.2f, IngameActionType.BUY_HERO, HeroId, slot));
        // Adding the negative of the current gold leaves exactly zero, so the buy due at 0.2
        // seconds fails and has to stay as NextAction.
        _battle.Other.AddGold(-_battle.Other.Gold);
        Run(1.5);
        Assert.Equal(0, _bot.ActionsDone);
        Assert.Equal(_bot.Match!.Actions[0], _bot.NextAction);
        _battle.Other.AddGold(100);
        // One second is enough for the next retry, wherever in the retry interval the gold
        // arrived.
        Run(1);
        Assert.Equal(1, _bot.ActionsDone);
        Assert.Null(_bot.NextAction);
    }

    [Theory]
    [InlineData(IngameActionType.SWAP_HERO)]
    [InlineData(IngameActionType.MERGE_HERO)]
    [InlineData(IngameActionType.CHANGE_SLOT)]
    public void A_record_that_no_longer_fits_the_board_gives_way_to_free_play(IngameActionType kind)
    {
        // The slot value packs two numbers: 2 in the low byte and 5 in the next, 2 + 1280 = 1282.
        // The board holds no heroes yet, so none of the three kinds can be carried out.
        Start(new IngameAction(0.1f, kind, HeroId, 2 | (5 << 8)), new IngameAction(0.2f, IngameActionType.BUY_HERO, HeroId, 0));
        Run(0.3);
        // NextAction is null although a buy was still recorded for 0.2 seconds: one misfit drops
        // the whole rest of the record, and none of it counts as done.
        Assert.Null(_bot.NextAction);
        Assert.Equal(0, _bot.ActionsDone);
        Run(GameConfig.Ins!.botActionInterval + 0.1);
        Assert.Single(_battle.Other.Heroes);
        Assert.Equal(1, _bot.ActionsDone);
    }

    [Theory]
    [InlineData("Ann", 33, "IronBear")]
    [InlineData("Bob", 33, "Bob")]
    public void A_recorded_name_that_is_the_local_players_own_is_replaced_from_the_name_table(string recorded, int draw, string shown)
    {
        UserStatIds.SetUserName("Ann");
        var record = new GameMatchData(1) { PlayerName = recorded, Trophy = 740 };
        record.SetHeroes(_battle.Heroes);
        // Installed before Setup, which does the drawing. "Ann" matches the local name and uses
        // one draw, 33, giving "IronBear"; "Bob" is kept and must use no draw.
        using var random = ScriptedRandom.Install(draw);

        _bot.Setup(record);

        Assert.Equal((shown, 740), (_battle.Other.PlayerName, _battle.Other.rankingPoints));
        Assert.Equal(recorded == shown ? 0 : 1, random.Draws.Count);
    }

    [Fact]
    public void The_action_limit_switches_the_bot_off()
    {
        var slots = _battle.Other.FreeSlots.Take(2).Select(slot => slot.id).ToArray();
        Start(new IngameAction(0.1f, IngameActionType.BUY_HERO, HeroId, slots[0]), new IngameAction(0.5f, IngameActionType.BUY_HERO, HeroId, slots[1]));
        // With a limit of 1 the first buy switches the bot off, so the one due at 0.5 seconds is
        // not made although the run lasts a full second.
        _bot.actionLimit = 1;
        Run(1);
        Assert.False(_bot.Enabled);
        Assert.Single(_battle.Other.Heroes);
    }
}
