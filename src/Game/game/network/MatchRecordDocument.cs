using System.Text.Json.Nodes;

/// <summary>
/// A recorded match as a stored document: UserID, PlayerName, ProfileId, Trophy, MapSkin, Version, Deck (one map per
/// card) and Actions (Time, Type, Hero, Slot). Enum values are stored by number; the user id is stored empty.
/// </summary>
public static class MatchRecordDocument
{
    public static JsonObject ToFields(GameMatchData record)
    {
        var deck = new JsonArray();
        foreach (var hero in record.heroes)
        {
            deck.Add(CardFields(hero));
        }
        var actions = new JsonArray();
        foreach (var action in record.Actions)
        {
            actions.Add(new JsonObject
            {
                ["Time"] = action.Time,
                ["Type"] = (int)action.Kind,
                ["Hero"] = action.HeroId,
                ["Slot"] = action.Slot,
            });
        }
        return new JsonObject
        {
            ["UserID"] = string.Empty,
            ["PlayerName"] = record.playerName,
            ["ProfileId"] = record.profileId,
            ["Trophy"] = record.score,
            ["MapSkin"] = record.mapSkinId,
            ["Version"] = record.Version,
            ["Deck"] = deck,
            ["Actions"] = actions,
        };
    }

    /// <summary>The record the fields hold; fails with <see cref="InvalidOperationException"/> when a field is missing or of the wrong kind.</summary>
    public static GameMatchData FromFields(JsonObject fields)
    {
        var record = new GameMatchData(Int(fields, "Version"))
        {
            playerName = Text(fields, "PlayerName"),
            profileId = Text(fields, "ProfileId"),
            score = Int(fields, "Trophy"),
            mapSkinId = Int(fields, "MapSkin"),
            heroes = Maps(fields, "Deck").Select(CardFrom).ToList(),
        };
        foreach (var action in Maps(fields, "Actions"))
        {
            record.RecordAction(Node(action, "Time").GetValue<float>(), (IngameActionType)Int(action, "Type"), Int(action, "Hero"),
                Int(action, "Slot"));
        }
        return record;
    }

    private static JsonObject CardFields(HeroInfo hero) => new()
    {
        ["Id"] = hero.detailId,
        ["Grade"] = hero.grade,
        ["Expert"] = hero.expert,
        ["HyperExpert"] = hero.hyperExpert,
        ["Class"] = (int)hero.heroClass,
        ["Origin"] = (int)hero.heroOrigin,
        ["TargetType"] = (int)hero.targetType,
        ["Rune1"] = hero.rune1,
        ["Rune2"] = hero.rune2,
        ["Rune3"] = hero.rune3,
        ["Equipment1"] = hero.item1,
        ["Equipment2"] = hero.item2,
        ["Equipment3"] = hero.item3,
        ["Rarity"] = (int)hero.rarity,
    };

    /// <summary>The recorded card: the fourteen stored values, every other value 0 (the skin among them).</summary>
    private static HeroInfo CardFrom(JsonObject card) => new()
    {
        detailId = Int(card, "Id"),
        grade = Int(card, "Grade"),
        expert = Int(card, "Expert"),
        hyperExpert = Int(card, "HyperExpert"),
        heroClass = (HeroClass)Int(card, "Class"),
        heroOrigin = (HeroOrigin)Int(card, "Origin"),
        targetType = (HeroTargetType)Int(card, "TargetType"),
        rune1 = Int(card, "Rune1"),
        rune2 = Int(card, "Rune2"),
        rune3 = Int(card, "Rune3"),
        item1 = Int(card, "Equipment1"),
        item2 = Int(card, "Equipment2"),
        item3 = Int(card, "Equipment3"),
        rarity = (HeroRarity)Int(card, "Rarity"),
    };

    private static JsonNode Node(JsonObject map, string key) =>
        map[key] ?? throw new InvalidOperationException($"The recorded match has no field {key}.");

    private static int Int(JsonObject map, string key) => Node(map, key).GetValue<int>();

    private static string Text(JsonObject map, string key) => Node(map, key).GetValue<string>();

    private static IEnumerable<JsonObject> Maps(JsonObject map, string key) =>
        Node(map, key).AsArray().Select(item => item as JsonObject ?? throw new InvalidOperationException($"An entry of {key} is not a map."));
}
