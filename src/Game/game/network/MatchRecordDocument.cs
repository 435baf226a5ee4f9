using System.Text.Json.Nodes;
using game.battle.modes.coop;
using game.network.packages;
using kolra.userdata.heroes;

namespace game.network;

/// <summary>
/// A recorded match as a stored document: UserID, PlayerName, ProfileId, Trophy, MapSkin, Version, Deck (one map per
/// card) and Actions (Time, Type, Hero, Slot). Enum values are stored by number; the user id is stored empty. A co-op
/// best document holds Matches, one map of each summary's fields.
/// </summary>
public static class MatchRecordDocument
{
    public static JsonObject ToFields(GameMatchData record)
    {
        var deck = new JsonArray();
        foreach (var card in record.Deck)
        {
            deck.Add(CardFields(card));
        }
        var actions = new JsonArray();
        foreach (var action in record.Actions)
        {
            actions.Add(new JsonObject
            {
                ["Time"] = action.Time,
                ["Type"] = (int)action.Type,
                ["Hero"] = action.Hero,
                ["Slot"] = action.Slot,
            });
        }
        return new JsonObject
        {
            ["UserID"] = string.Empty,
            ["PlayerName"] = record.PlayerName,
            ["ProfileId"] = record.ProfileId,
            ["Trophy"] = record.Trophy,
            ["MapSkin"] = record.MapSkin,
            ["Version"] = record.Version,
            ["Deck"] = deck,
            ["Actions"] = actions,
        };
    }

    /// <summary>
    /// The record the fields hold, its actions counted as recorded; fails with <see cref="InvalidOperationException"/>
    /// when a field is missing or of the wrong kind.
    /// </summary>
    public static GameMatchData FromFields(JsonObject fields)
    {
        var record = new GameMatchData(Int(fields, "Version"))
        {
            PlayerName = Text(fields, "PlayerName"),
            ProfileId = Text(fields, "ProfileId"),
            Trophy = Int(fields, "Trophy"),
            MapSkin = Int(fields, "MapSkin"),
            Deck = Maps(fields, "Deck").Select(CardFrom).ToList(),
        };
        foreach (var action in Maps(fields, "Actions"))
        {
            record.RecordAction(Node(action, "Time").GetValue<float>(), (IngameActionType)Int(action, "Type"), Int(action, "Hero"),
                Int(action, "Slot"));
        }
        return record;
    }

    /// <summary>The record a matchmaking function answered: its fields with its document id under recordId; none for null.</summary>
    public static GameMatchData? FromAnswer(string json)
    {
        if (JsonNode.Parse(json) is not { } node)
        {
            return null;
        }
        var fields = node as JsonObject ?? throw new InvalidOperationException("The answer is not a recorded match.");
        var record = FromFields(fields);
        record.recordId = Text(fields, "recordId");
        return record;
    }

    public static JsonObject CoopBestFields(CoopMatchRemoteData best)
    {
        var matches = new JsonArray();
        foreach (var summary in best.Matches)
        {
            matches.Add(new JsonObject
            {
                ["matchId"] = summary.matchId,
                ["partnerId"] = summary.partnerId,
                ["modeId"] = summary.modeId,
                ["actionCount"] = summary.actionCount,
                ["matchLog"] = summary.matchLog,
                ["eventSummary"] = summary.eventSummary,
            });
        }
        return new JsonObject { ["Matches"] = matches };
    }

    /// <summary>The co-op best document the fields hold; fails with <see cref="InvalidOperationException"/> when a field is missing or of the wrong kind.</summary>
    public static CoopMatchRemoteData CoopBestFrom(JsonObject fields) => new()
    {
        Matches = Maps(fields, "Matches").Select(summary => new CoopMatchSummary
        {
            matchId = Text(summary, "matchId"),
            partnerId = Text(summary, "partnerId"),
            modeId = Int(summary, "modeId"),
            actionCount = Int(summary, "actionCount"),
            matchLog = Text(summary, "matchLog"),
            eventSummary = Text(summary, "eventSummary"),
        }).ToList(),
    };

    private static JsonObject CardFields(IngameHeroData card) => new()
    {
        ["Id"] = card.Id,
        ["Grade"] = card.Grade,
        ["Expert"] = card.Expert,
        ["HyperExpert"] = card.HyperExpert,
        ["Class"] = (int)card.Class,
        ["Origin"] = (int)card.Origin,
        ["TargetType"] = (int)card.TargetType,
        ["Rune1"] = card.Rune1,
        ["Rune2"] = card.Rune2,
        ["Rune3"] = card.Rune3,
        ["Equipment1"] = card.Equipment1,
        ["Equipment2"] = card.Equipment2,
        ["Equipment3"] = card.Equipment3,
        ["Rarity"] = (int)card.Rarity,
    };

    private static IngameHeroData CardFrom(JsonObject card) => new()
    {
        Id = Int(card, "Id"),
        Grade = Int(card, "Grade"),
        Expert = Int(card, "Expert"),
        HyperExpert = Int(card, "HyperExpert"),
        Class = (HeroClass)Int(card, "Class"),
        Origin = (HeroOrigin)Int(card, "Origin"),
        TargetType = (HeroTargetType)Int(card, "TargetType"),
        Rune1 = Int(card, "Rune1"),
        Rune2 = Int(card, "Rune2"),
        Rune3 = Int(card, "Rune3"),
        Equipment1 = Int(card, "Equipment1"),
        Equipment2 = Int(card, "Equipment2"),
        Equipment3 = Int(card, "Equipment3"),
        Rarity = (HeroRarity)Int(card, "Rarity"),
    };

    private static JsonNode Node(JsonObject map, string key) =>
        map[key] ?? throw new InvalidOperationException($"The recorded match has no field {key}.");

    private static int Int(JsonObject map, string key) => Node(map, key).GetValue<int>();

    private static string Text(JsonObject map, string key) => Node(map, key).GetValue<string>();

    private static IEnumerable<JsonObject> Maps(JsonObject map, string key) =>
        Node(map, key).AsArray().Select(item => item as JsonObject ?? throw new InvalidOperationException($"An entry of {key} is not a map."));
}
