/*
 * Checks how UserGatcha replaces its spin and lucky box offers. Each test overrides the catalogue,
 * then calls UpdateNewDayLogin, which renews an offer only when its end has been reached; moving
 * the clock alone changes nothing. Restarting the data in between shows what is saved and
 * restored.
 */
using Engine;
using kolra;
using kolra.meta;
using kolra.userdata.items;

namespace Game.Tests.PlayerData;

/// <summary>The gacha offers renewing at new-day logins on a driven wall clock.</summary>
public sealed class GatchaTests : IDisposable
{
    private readonly ItemData _data = new();

    public void Dispose() => _data.Dispose();

    /// <summary>
    /// Ids run from 1 to the given counts, and a count of 0 gives an empty list. Spins last four
    /// days and lucky boxes two, the durations the expected numbers below rest on.
    /// </summary>
    private static void Catalogue(int spins, int boxes, bool freePerDay = false) =>
        Resources.Override(GatchaAsset.AssetPath, $$"""
            {"spinDuration": 4, "luckyBoxDuration": 2,
             "spins": [{{string.Join(", ", Enumerable.Range(1, spins).Select(id => $$"""{"id": {{id}}, "name": "Wheel {{id}}", "freePerDay": {{(freePerDay ? "true" : "false")}}}"""))}}],
             "luckyBoxes": [{{string.Join(", ", Enumerable.Range(1, boxes).Select(id => $$"""{"id": {{id}}, "name": "Boxes {{id}}"}"""))}}]}
            """);

    private void NextDay(int days = 1) => _data.Clock.Advance(TimeSpan.FromDays(days));

    [Fact]
    public void A_renewal_never_offers_again_the_offer_it_replaces_while_there_are_others()
    {
        Catalogue(3, 2);
        var gatcha = UserGatcha.Ins;
        var spins = new List<int>();
        var boxes = new List<int>();
        Spin? spin = null;
        LuckyBoxes? luckyBoxes = null;

        for (var day = 0; day < 24; day++)
        {
            gatcha.UpdateNewDayLogin();
            // Compared by reference, because a renewal makes a new object; comparing ids would
            // miss an offer that wrongly repeats.
            if (!ReferenceEquals(spin, gatcha.Spin))
            {
                spin = gatcha.Spin!;
                spins.Add(spin.id);
            }
            if (!ReferenceEquals(luckyBoxes, gatcha.LuckyBoxes))
            {
                luckyBoxes = gatcha.LuckyBoxes!;
                boxes.Add(luckyBoxes.id);
            }
            NextDay();
        }

        // Over 24 daily logins, spins renew on days 0, 4, ... 20, which makes 24 / 4 = 6, and
        // boxes 24 / 2 = 12 times.
        Assert.Equal(6, spins.Count);
        Assert.Equal(12, boxes.Count);
        Assert.All(spins.Zip(spins.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
        Assert.All(boxes.Zip(boxes.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
        Assert.Equal(3, spins.Distinct().Count());
    }

    [Fact]
    public void The_first_login_offers_a_spin_until_the_duration_has_passed_and_counts_down_to_its_end()
    {
        Catalogue(1, 1);
        var gatcha = UserGatcha.Ins;
        // Before the first login the offer counts as already ended, which is why that login makes
        // one at once.
        Assert.True(gatcha.LastSeconds <= 0);

        gatcha.UpdateNewDayLogin();
        var first = gatcha.Spin;
        Assert.Equal((1, 1), (gatcha.type, first!.id));
        Assert.Equal(LocalCalendar.TodayPlusDays(4), gatcha.endTime);
        Assert.Equal((float)(LocalCalendar.TodayPlusDays(4) - Time.UtcNow).TotalSeconds, gatcha.LastSeconds);
        Assert.Equal((float)(LocalCalendar.TodayPlusDays(2) - Time.UtcNow).TotalSeconds, gatcha.LuckyBoxLastSeconds);

        NextDay(4);
        gatcha.UpdateNewDayLogin();

        // With a single wheel there is no other to choose, so id 1 returns, but as a new object,
        // and type goes from 1 to 0.
        Assert.NotSame(first, gatcha.Spin);
        Assert.Equal((0, 1), (gatcha.type, gatcha.Spin!.id));
    }

    [Fact]
    public void An_empty_catalogue_offers_nothing_and_keeps_the_end_time_so_the_next_login_tries_again()
    {
        Catalogue(0, 0);
        var gatcha = UserGatcha.Ins;
        var end = gatcha.endTime;

        gatcha.UpdateNewDayLogin();

        Assert.Null(gatcha.Spin);
        Assert.Null(gatcha.LuckyBoxes);
        // Moving the end time would leave the player without an offer for days after a catalogue
        // arrives.
        Assert.Equal(end, gatcha.endTime);
        Assert.True(gatcha.dirty);
    }

    [Fact]
    public void A_new_day_before_the_end_gives_a_daily_free_spin_back_and_the_offers_survive_a_restart()
    {
        Catalogue(2, 2, freePerDay: true);
        var gatcha = UserGatcha.Ins;
        gatcha.UpdateNewDayLogin();
        var id = gatcha.Spin!.id;
        // Used up before the restart; one day later the four-day offer still runs, so the same id
        // must return with only its free spin renewed.
        gatcha.Spin.freeSpin = false;
        _data.Restart();

        NextDay();
        UserGatcha.Ins.UpdateNewDayLogin();

        Assert.Equal((id, true), (UserGatcha.Ins.Spin!.id, UserGatcha.Ins.Spin.freeSpin));
    }

    [Fact]
    public void Opened_lucky_boxes_keep_their_prizes_over_a_restart()
    {
        Resources.Override(GatchaAsset.AssetPath, """
            {"luckyBoxes": [{"id": 7, "name": "Boxes", "boxes": [{"id": 71, "name": "First"}, {"id": 72, "name": "Second"}]}]}
            """);
        UserGatcha.Ins.UpdateNewDayLogin();
        var boxes = UserGatcha.Ins.LuckyBoxes!;
        // Opens the second box with the first prize. The prize's id, 71, is recorded, not the
        // position's configured 72.
        boxes.SetBoxOpened(boxes.boxes[1], boxes.Detail!.boxes[0]);
        _data.Restart();

        var again = UserGatcha.Ins.LuckyBoxes!;

        Assert.Equal(7, again.Id);
        Assert.Equal([71], again.openedBoxIds);
        // The opened box keeps its place after the restart; the first is still closed, so it has
        // the closed id and no Config.
        Assert.Equal([LuckyBox.kClosedId, 71], again.Boxes.Select(box => box.Id));
        Assert.Equal((null, "First"), (again.Boxes[0].Config?.name, again.Boxes[1].Config?.name));
    }
}
