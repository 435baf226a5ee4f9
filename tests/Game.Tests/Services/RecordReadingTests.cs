/*
 * Pins how RestAPI.Deserialize turns backend JSON into the game's record types, without a running
 * backend. The tests cover the defaults of a record built by hand, tolerant reading of unknown or
 * ill-fitting members, the conversion of dates and flags, and the exception for text that is not
 * JSON at all.
 */
using Backend.Contract;
using Backend.Contract.Records;
using game_service;
using kolra.web;

namespace Game.Tests.Services;

public class RecordReadingTests
{
    [Fact]
    public void A_record_made_without_json_is_a_success_with_empty_members()
    {
        // Code 0 is SUCCESS, so an untouched record already reads as one. Lists start empty and
        // can be counted without a null check, whereas the nested data object starts as null.
        var record = new DailyLoginResult();
        Assert.Equal((ResponseCode.SUCCESS, 0, 0, 0), (record.code, record.dataConfig.Count, record.activeDays.Count, record.day));
        Assert.Null(new DailyIGCRewardResult().data);
    }

    [Fact]
    public void Members_are_read_by_name_unknown_keys_are_ignored_and_a_member_that_does_not_fit_keeps_its_default()
    {
        // The outer day is text and falls back to 0, while the day inside the reward is read as 3.
        // The gift's data is JSON packed in a string and has to come out as that string, not
        // parsed.
        const string json = """
            {"code":0,"dataConfig":[{"itemGift":{"itemId":2,"data":"{\"heroId\":4}"},"rarity":"SR","igcConversion":300,"day":3}],
             "activeDays":["1","2"],"day":"not a number","extra":{"x":1}}
            """;

        var record = RestAPI.Deserialize<DailyLoginResult>(json)!;

        Assert.Equal(ResponseCode.SUCCESS, record.code);
        Assert.Equal(["1", "2"], record.activeDays);
        Assert.Equal(0, record.day);
        var reward = Assert.Single(record.dataConfig);
        Assert.Equal((2, "{\"heroId\":4}", "SR", 300, 3), (reward.itemGift!.itemId, reward.itemGift.data, reward.rarity, reward.igcConversion, reward.day));
    }

    [Fact]
    public void Dates_flags_and_quest_points_are_read()
    {
        var reward = RestAPI.Deserialize<DailyIGCRewardResult>(
            """{"code":0,"data":{"dateCreate":"2026-12-30T08:00:00Z","igc":150,"status":1,"userID":"u1"}}""")!;
        var claim = RestAPI.Deserialize<DailyRewardResult>("""{"code":0,"flg":-1}""")!;
        var quests = RestAPI.Deserialize<DailyQuestResult>(
            """{"code":0,"point":40,"maxPoint":100,"dataReward":[{"code":"30","isClaim":true,"reward":[{"_id":"r","itemId":0,"data":"50"}]}]}""")!;

        // Converting to universal time makes the comparison independent of the time zone of the
        // machine.
        Assert.Equal((new DateTime(2026, 12, 30, 8, 0, 0, DateTimeKind.Utc), 150, 1), (reward.data!.dateCreate.ToUniversalTime(), reward.data.igc, reward.data.status));
        Assert.Equal(DailyRewardFlag.NOT_OWNED, claim.flg);
        Assert.Equal((40, "30", true, "50"), (quests.point, quests.dataReward[0].code, quests.dataReward[0].isClaim, quests.dataReward[0].reward[0].data));
    }

    [Fact]
    public void Text_that_is_not_json_fails()
    {
        // ThrowsAny also accepts exception types derived from JsonException, which the JSON reader
        // throws for malformed text.
        Assert.ThrowsAny<System.Text.Json.JsonException>(() => RestAPI.Deserialize<SimpleResponse>(string.Empty));
        Assert.ThrowsAny<System.Text.Json.JsonException>(() => RestAPI.Deserialize<SimpleResponse>("<html/>"));
    }
}
