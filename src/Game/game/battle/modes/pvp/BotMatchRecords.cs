using Backend.Contract;
using Backend.Contract.Records;
using game.battle.board;
using game.heroes.cards;
using game.network;
using game.playerdata;
using game_service;
using game_service.records;
using kolra.userdata.stats;

namespace game.battle.modes.pvp;

/// <summary>
/// What the bot-match find phases share: the deck in use as the match set-up takes it, the mirror record of that deck
/// (the player's own deck and rank score, no actions) that a bot plays when no recorded match comes back, a record's
/// deck as heroes, a new or stored backend match id, and the hand-over of a record to a side's bot.
/// </summary>
public static class BotMatchRecords
{
    /// <summary>The owned cards of the deck in use, in slot order.</summary>
    public static List<HeroInfo> DeckHeroes() =>
        UserSaveData.Ins.UsingDeck.OwnedHeroes.OfType<Hero>().Select(static hero => new HeroInfo(hero)).ToList();

    /// <summary>A record of the deck in use with the player's rank score and map skin, played by the bot under its own name.</summary>
    public static GameMatchData Mirror() => new()
    {
        Trophy = UserStatIds.RankScore.AsInt,
        MapSkin = UserStatIds.EquippedMapSkin.AsInt,
        PlayerName = BotController.kBotName,
        ProfileId = BotController.kBotName,
        Deck = DeckHeroes().ConvertAll(static hero => hero.ToIngameHeroData()),
    };

    public static List<HeroInfo> HeroesOf(GameMatchData record) => record.Deck.ConvertAll(static card => card.ToHeroInfo());

    /// <summary>The user id a record's side plays under: its profile id, or the bot's name when it has none.</summary>
    public static string OpponentIdOf(GameMatchData record) =>
        string.IsNullOrEmpty(record.ProfileId) ? BotController.kBotName : record.ProfileId;

    /// <summary>
    /// The stored match id when one of no bet currency is waiting, else a new one from the backend (kept in the save);
    /// none when the backend refuses.
    /// </summary>
    public static async Task<string?> RequestCreateMatch()
    {
        var save = UserSaveData.Ins;
        if (!string.IsNullOrEmpty(save.matchId) && save.matchCurrency == BetCurrency.NONE)
        {
            return save.matchId;
        }
        var answer = await GameService.CreateMatch(BetCurrency.NONE);
        if (answer.code != ResponseCode.SUCCESS || string.IsNullOrEmpty(answer.matchId))
        {
            return null;
        }
        save.matchId = answer.matchId;
        save.matchCurrency = BetCurrency.NONE;
        return answer.matchId;
    }

    /// <summary>Drops the stored match id when it is still this match's and, when asked, withdraws the caller's pending match at the backend.</summary>
    public static void ForgetMatch(string matchId, bool withdraw)
    {
        if (UserSaveData.Ins.matchId == matchId)
        {
            UserSaveData.Ins.matchId = UserSaveData.kDefaultMatchId;
        }
        if (withdraw)
        {
            GameService.MatchCanceled();
        }
    }

    /// <summary>
    /// The main side records this match at the player's rank score, the side's bot takes the record and the side shows
    /// the record's map skin.
    /// </summary>
    public static void HandOver(CharacterController main, CharacterController side, GameMatchData record)
    {
        if (main.MatchData is { } recorder)
        {
            recorder.Trophy = UserStatIds.RankScore.AsInt;
        }
        var bot = side.Bot ?? side.AddComponent<BotController>();
        bot.Setup(record);
        side.ApplySideMapSkin(record.MapSkin, GameManager.Current?.IsCoopMode ?? false);
    }
}
