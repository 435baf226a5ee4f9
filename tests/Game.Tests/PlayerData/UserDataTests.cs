/*
 * Exercises the static UserData and UserStatIds members together with the UserData.Ins instance
 * behind them, on a profile whose clock is moved by hand. The statistics tests cover initial
 * values, clamping, kind checks and the order of notifications; another reloads a serialised
 * profile after the definitions have grown. The login tests call Login, advance the clock and call
 * it again, because the days offline are measured from the next-day stamp left by the earlier
 * login. Each test gets a fresh Profile, which Dispose releases.
 */
using System.Globalization;
using Engine;
using Game.Tests.Config;
using kolra;
using kolra.data;
using kolra.data.json;
using kolra.userdata;
using kolra.userdata.stats;

namespace Game.Tests.PlayerData;

/// <summary>The player profile: statistics by id and name, attributes, the load of new definitions and the login days.</summary>
public sealed class UserDataTests : IDisposable
{
    /// <summary>
    /// Nine hours before local midnight; the hours in the login tests below are counted from this
    /// moment.
    /// </summary>
    private static readonly DateTimeOffset Start = new(2026, 3, 10, 15, 0, 0, TimeSpan.FromHours(7));

    private readonly Profile _profile = new(Start);

    public void Dispose() => _profile.Dispose();

    [Fact]
    public void Statistics_start_at_their_initial_values_and_a_protected_one_reads_as_an_integer()
    {
        Assert.Equal((StatValue)2, UserData.Stat(Profile.Wins));
        Assert.Equal(StatValue.FromFloat(0.5f), UserData.Stat("Rate"));
        Assert.Equal((StatValueType.Int, 7), (UserData.Stat(Profile.Gems).Type, (int)UserData.Stat("Gems")));
        // An unknown id reads as integer 0 and has a placeholder name, so reading never fails; the
        // writes tested below return false for it instead.
        Assert.Equal((StatValue)0, UserData.Stat(999));
        Assert.Equal(("Gems", UserData.kUnknownStat), (UserData.GetStatName(Profile.Gems), UserData.GetStatName(999)));
    }

    [Fact]
    public void A_change_stores_notifies_the_id_scope_marks_dirty_and_raises_its_event_in_that_order()
    {
        var journal = new List<string>();
        var data = UserData.Ins;
        // Cleared first, so that the journal shows at which point the change sets the flag again.
        data.dirty = false;
        data.Subscribe(UserData.StatScope(Profile.Gems), sender => journal.Add($"notify {UserData.Stat(Profile.Gems)} {sender.dirty}"), false);
        data.onSafeStatUpdated += stat => journal.Add($"event {(int)stat.value} {data.dirty}");

        Assert.True(UserData.AddStat("Gems", 3));

        // The subscriber already reads 7 + 3 = 10 while the profile is still clean; the event
        // comes after it is marked dirty. Code in a subscriber must not rely on the flag being
        // set.
        Assert.Equal(["notify 10 False", "event 10 True"], journal);
    }

    [Fact]
    public void Additions_clamp_and_a_wrong_kind_changes_nothing()
    {
        Assert.True(UserData.SetStat(Profile.Wins, int.MaxValue));
        // Returns true although the clamp leaves the value at int.MaxValue: the result does not
        // tell whether the value changed.
        Assert.True(UserData.AddStat(Profile.Wins, 1));
        Assert.Equal(int.MaxValue, (int)UserData.Stat(Profile.Wins));

        // Gems is an integer and Rate a float, so each call passes the other kind. Both throw
        // before storing, which the values read afterwards confirm.
        Assert.Throws<InvalidCastException>(() => UserData.SetStat(Profile.Gems, StatValue.FromFloat(1f)));
        Assert.Throws<InvalidCastException>(() => UserData.AddStat(Profile.Rate, 1));
        Assert.Equal((7, 0.5f), ((int)UserData.Stat(Profile.Gems), (float)UserData.Stat(Profile.Rate)));

        Assert.False(UserData.SetStat(999, 1));
        Assert.False(UserData.AddStat("Missing", 1));
    }

    [Fact]
    public void Attributes_back_the_identity_texts_and_refuse_a_sprite_on_a_text()
    {
        var updated = new List<string>();
        UserData.Ins.onAttributeUpdated += attr => updated.Add(attr.name);

        UserData.UserName = "Ann";
        UserStatIds.SetUserId("player-7");

        // UserStatIds and UserData reach the same attributes, so a text written through one is
        // read through the other.
        Assert.Equal(("Ann", "player-7", "English"), (UserStatIds.UserName, UserData.UserId, UserData.Language));
        Assert.Equal(["Name", "UserId"], updated);
        Assert.Throws<ArgumentException>(() => UserData.SetAttr(Profile.NameAttr, (Texture?)null));
        Assert.Equal("Ann", UserData.Attr(Profile.NameAttr).AsString);
        Assert.Equal(AttributeType.String, UserData.Attr(999).Type);
    }

    [Fact]
    public void A_statistic_added_to_the_game_data_gets_its_entry_at_the_next_load_and_stored_values_stay()
    {
        UserData.SetStat(Profile.Wins, 40);
        // Serialised before the definitions change, so the stored copy has no entry for statistic
        // 25.
        var stored = SerializeHelper.Serialize(UserData.Ins);
        // The new definition is spliced in after a fixed piece of the asset's text; if that text
        // changes, Replace finds nothing and statistic 25 is never defined.
        Resources.Override(UserPropertyAsset.AssetPath, Resources.LoadText(UserPropertyAsset.AssetPath)!
            .Replace("\"sync\":false}", "\"sync\":false},{\"id\":25,\"name\":\"Fresh\",\"initValue\":{\"type\":\"Int\",\"value\":4}}"));
        UserPropertyAsset.Reload();

        var loaded = SerializeHelper.Deserialize<UserData>(stored)!;
        loaded.OnLoad();

        // OnLoad adds 25 with its initial 4 but leaves Wins at the stored 40 rather than resetting
        // it to its initial 2.
        Assert.Equal((40, 4), ((int)loaded.stats[Profile.Wins].value, (int)loaded.stats[25].value));
        Assert.Equal(7, (int)loaded.safeStats[Profile.Gems].value);
        Assert.Equal("Wins", loaded.stats[Profile.Wins].name);
    }

    [Fact]
    public void The_switches_start_on_and_a_write_marks_dirty_without_notifying()
    {
        var notified = 0;
        UserData.Ins.Subscribe(UserData.kProfile, _ => notified++, false);
        UserData.Ins.dirty = false;

        UserStatIds.SetMusicOn(false);

        Assert.Equal((false, true, true, true, 0), (UserData.MusicOn, UserData.SfxOn, UserData.HapticOn, UserData.Ins.dirty, notified));
        // The contrast to the switch above: writing the profile id does notify the profile scope,
        // once.
        UserData.ProfileId = "ABCDEF";
        Assert.Equal(1, notified);
    }

    [Fact]
    public void The_first_start_is_a_new_day_and_a_second_start_that_day_is_not()
    {
        var logins = new List<bool>();
        UserData.Ins.onLogin += logins.Add;

        Assert.True(_profile.Login());
        // 15:00 plus 8.5 hours is 23:30 on the same local day, so the second login is no new day.
        _profile.Clock.Advance(TimeSpan.FromHours(8.5));
        Assert.False(_profile.Login());

        Assert.Equal([true, false], logins);
        Assert.Equal((1, 0, true), (UserData.LoginDay, UserData.OfflineDay, UserData.FirstLoginDay));
        Assert.Equal(new DateTimeOffset(2026, 3, 11, 0, 0, 0, TimeSpan.FromHours(7)), UserData.NextDay);
    }

    /// <summary>
    /// The first login on 10 March leaves the stamp at midnight of the 11th. After 9.5 hours it is
    /// 00:30 on the 11th, so no day was missed; after 33.5 hours it is the 12th, one day; after 92
    /// hours it is 11:00 on the 14th, three days.
    /// </summary>
    [Theory]
    [InlineData(9.5, 0)]
    [InlineData(24 + 9.5, 1)]
    [InlineData(72 + 20, 3)]
    public void A_later_start_counts_the_whole_days_from_the_next_day_stamp_to_todays_midnight(double hoursLater, int offDay)
    {
        _profile.Login();
        _profile.Clock.Advance(TimeSpan.FromHours(hoursLater));

        Assert.True(_profile.Login());

        // LoginDay counts the days with a login, so it is 2 however many days were missed in
        // between.
        Assert.Equal((offDay, 2), (UserData.OfflineDay, UserData.LoginDay));
        Assert.Equal(LocalCalendar.TodayPlusDays(1), UserData.Ins.nextDay.localTime);
    }

    /// <summary>
    /// In a zone with daylight saving, the days missed are calendar days: a night one hour short (or long) between
    /// the next-day stamp and today's midnight takes none away (or adds none).
    /// </summary>
    [Theory]
    [InlineData("2027-03-26T12:00:00+01:00", "2027-03-31T10:00:00+02:00", 4)]
    [InlineData("2027-10-29T12:00:00+02:00", "2027-11-03T10:00:00+01:00", 4)]
    [InlineData("2027-05-26T12:00:00+02:00", "2027-05-31T10:00:00+02:00", 4)]
    public void The_days_missed_across_a_clock_change_are_whole_calendar_days(string first, string later, int offDay)
    {
        // The zone must be set before the first login, since the next-day stamp is taken from
        // local midnight.
        _profile.Clock.Zone = TestZones.CentralEurope();
        // The clock only moves by a span, so the distance from its present time to the wanted
        // instant is passed.
        _profile.Clock.Advance(DateTimeOffset.Parse(first, CultureInfo.InvariantCulture) - _profile.Clock.GetUtcNow());
        _profile.Login();
        _profile.Clock.Advance(DateTimeOffset.Parse(later, CultureInfo.InvariantCulture) - _profile.Clock.GetUtcNow());

        Assert.True(_profile.Login());

        // In the March case the stamp is the 27th and today's midnight the 31st: only 95 hours,
        // which cut to whole days of 24 hours would give 3 instead of 4. The autumn case spans 97
        // hours and must give 4 as well.
        Assert.Equal(offDay, UserData.OfflineDay);
    }
}
