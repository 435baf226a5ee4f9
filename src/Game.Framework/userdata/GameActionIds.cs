/*
 * Builds the records that describe what the player did, one factory per kind of action, so that a
 * caller passes typed arguments instead of placing raw numbers itself. Four of the actions belong
 * to ActionDefinition: their ids are aliases and their factories forward to it. The others pair a
 * literal id declared here with a factory that builds the record directly. The class holds no
 * state and a factory only returns its record, so nothing is reported until the caller hands it
 * on. Arguments are passed through without a range check.
 */
using kolra.meta.quests;
using kolra.userdata.heroes;

namespace kolra.userdata;

/// <summary>
/// The game's actions, reported to <see cref="CoreHandler.DoAction"/> (or to the event quests): each has its id,
/// as the action definitions of the game data carry it, and a factory of the record to report. A factory puts its
/// arguments into <c>arg1</c> and <c>arg2</c> in order; every argument it does not take is -1.
/// </summary>
public static class GameActionIds
{
    /// <summary>
    /// This id and the next three take their value from ActionDefinition, so a change there carries
    /// over here at the next build. They can be constants only because the source members are
    /// constants too.
    /// </summary>
    public const int kLoginDay = ActionDefinition.LoginDay;
    public const int kUseCurrency = ActionDefinition.UseCurrency;
    public const int kOpenChest = ActionDefinition.OpenChest;
    public const int kCompleteQuestInGroup = ActionDefinition.CompleteQuestInGroup;
    /// <summary>
    /// From here on the ids are literals that must equal the numbers in the action definitions;
    /// changing one side alone breaks the match. Being constants, they are copied into assemblies
    /// compiled against this one, which need a rebuild after a change.
    /// </summary>
    public const int kMatchPlayed = 338820166;
    public const int kMatchEndAction = 424724513;
    public const int kMatchOutcomeAction = 2026704455;
    public const int kCoopMatchPlayed = 2109207348;
    public const int kCampaignMatchEnded = 71122225;
    public const int kCoopWavesCleared = 679163826;
    public const int kPvpRoundReached = 1424966956;
    public const int kCoopWaveReached = 1536314731;
    public const int kPvpHeroEvent = 280519299;
    public const int kPvpMatchAction = 709078471;
    public const int kCoopHeroLevelUp = 1861515054;
    public const int kCoopProgress = 1511706752;
    public const int kCampaignIngameAction = 725654447;
    public const int kStarUpHeroInCampaign = 235450951;
    public const int kPvpQuestAction = 1052109581;
    public const int kEndGameAction = 1049311620;
    public const int kChangeDeck = 78704904;
    public const int kTranscendHero = 18502561;
    public const int kUpgradeHero = 1770623003;
    public const int kEvolveHero = 1377779484;
    public const int kActivateSynergy = 1772516973;
    public const int kActivateOriginSynergy = 49689216;
    public const int kSpendEnergy = 591740281;
    public const int kCampaignStartAction = 579196250;
    public const int kBuyHero = 168823368;
    public const int kSummonHero = 1203349817;
    public const int kEarnIgc = 1592273583;
    public const int kShopIAPPurchase = 1330746201;
    public const int kExtraAction = 847434311;
    public const int kSynergyEndGame = 1499481375;
    public const int kPlayWithHero = 1823984314;
    public const int kPvpQuestProgress = 1694059844;
    public const int kPlayedHeroLevel = 1297780121;
    public const int kPvpHeroGrade = 1003248781;
    public const int kHeroLevelUp = 988460265;
    public const int kConfirmEvolution = 170321497;
    /// <summary>
    /// An action id like its neighbours, not the id of a hero; the hero travels in arg1.
    /// </summary>
    public const int kTranscendHeroId = 227372393;
    public const int kWinWithHeroOrigin = 1626880919;
    public const int kWinWithHeroClass = 116977676;
    public const int kCoopBossKilledWithHero = 2094623401;

    /// <summary>
    /// This factory and the next three leave the argument layout to ActionDefinition, so a change
    /// to the records built below does not reach them.
    /// </summary>
    public static ActionData LoginDay() => ActionDefinition.LoginDayAction();

    public static ActionData UseCurrency(int currencyId) => ActionDefinition.UseCurrencyAction(currencyId);

    public static ActionData OpenChest(int chestId) => ActionDefinition.OpenChestAction(chestId);

    public static ActionData CompleteQuestInGroup(int questGroupId) => ActionDefinition.CompleteQuestAction(questGroupId);

    public static ActionData MatchPlayed() => new(kMatchPlayed, -1, -1, -1);

    public static ActionData MatchEndAction() => new(kMatchEndAction, -1, -1, -1);

    public static ActionData MatchOutcomeAction() => new(kMatchOutcomeAction, -1, -1, -1);

    public static ActionData CoopMatchPlayed() => new(kCoopMatchPlayed, -1, -1, -1);

    public static ActionData CampaignMatchEnded() => new(kCampaignMatchEnded, -1, -1, -1);

    public static ActionData CoopWavesCleared() => new(kCoopWavesCleared, -1, -1, -1);

    /// <summary>
    /// The round is stored as given: PvpRoundReached(5) carries 5, -1, -1 after the id. A round of
    /// 0 stays 0 and so remains distinct from the -1 of an argument not taken.
    /// </summary>
    public static ActionData PvpRoundReached(int round) => new(kPvpRoundReached, round, -1, -1);

    public static ActionData CoopWaveReached(int wave) => new(kCoopWaveReached, wave, -1, -1);

    /// <summary>
    /// Takes a level, not a hero id, despite the name; arg1 must be read accordingly.
    /// </summary>
    public static ActionData PvpHeroEvent(int level) => new(kPvpHeroEvent, level, -1, -1);

    public static ActionData PvpMatchAction(int star) => new(kPvpMatchAction, star, -1, -1);

    public static ActionData CoopHeroLevelUp(int level) => new(kCoopHeroLevelUp, level, -1, -1);

    public static ActionData CoopProgress(int star) => new(kCoopProgress, star, -1, -1);

    public static ActionData CampaignIngameAction(int level) => new(kCampaignIngameAction, level, -1, -1);

    public static ActionData StarUpHeroInCampaign(int star) => new(kStarUpHeroInCampaign, star, -1, -1);

    /// <summary>
    /// Carries a level in arg1, whereas PvpQuestProgress, under its own id, carries a hero id
    /// there.
    /// </summary>
    public static ActionData PvpQuestAction(int highestLevel) => new(kPvpQuestAction, highestLevel, -1, -1);

    public static ActionData EndGameAction(int highestStar) => new(kEndGameAction, highestStar, -1, -1);

    public static ActionData ChangeDeck() => new(kChangeDeck, -1, -1, -1);

    /// <summary>
    /// Says only that it happened. TranscendHeroId is a separate action that also names the hero,
    /// and neither factory produces the other's record.
    /// </summary>
    public static ActionData TranscendHero() => new(kTranscendHero, -1, -1, -1);

    public static ActionData UpgradeHero() => new(kUpgradeHero, -1, -1, -1);

    public static ActionData EvolveHero() => new(kEvolveHero, -1, -1, -1);

    /// <summary>
    /// The enum travels as its underlying number, so renumbering or reordering HeroClass members
    /// changes what arg1 means to definitions that hold the old numbers.
    /// </summary>
    public static ActionData ActivateSynergy(HeroClass heroClass) => new(kActivateSynergy, (int)heroClass, -1, -1);

    public static ActionData ActivateOriginSynergy(HeroOrigin heroOrigin) => new(kActivateOriginSynergy, (int)heroOrigin, -1, -1);

    public static ActionData SpendEnergy() => new(kSpendEnergy, -1, -1, -1);

    public static ActionData CampaignStartAction() => new(kCampaignStartAction, -1, -1, -1);

    public static ActionData BuyHero() => new(kBuyHero, -1, -1, -1);

    /// <summary>Heroes summoned with scrolls; reported with the number of scrolls spent.</summary>
    public static ActionData SummonHero() => new(kSummonHero, -1, -1, -1);

    /// <summary>
    /// The record holds no amount, since both arguments are -1.
    /// </summary>
    public static ActionData EarnIgc() => new(kEarnIgc, -1, -1, -1);

    /// <summary>A gold pack bought in the store; its value is the gold it brought.</summary>
    public static ActionData ShopIAPPurchase() => new(kShopIAPPurchase, -1, -1, -1);

    public static ActionData ExtraAction() => new(kExtraAction, -1, -1, -1);

    public static ActionData SynergyEndGame() => new(kSynergyEndGame, -1, -1, -1);

    public static ActionData PlayWithHero(int heroId) => new(kPlayWithHero, heroId, -1, -1);

    public static ActionData PvpQuestProgress(int heroId) => new(kPvpQuestProgress, heroId, -1, -1);

    /// <summary>
    /// Both parameters are plain integers, so swapped arguments compile unnoticed.
    /// PlayedHeroLevel(12, 3) gives arg1 12 and arg2 3.
    /// </summary>
    public static ActionData PlayedHeroLevel(int heroId, int level) => new(kPlayedHeroLevel, heroId, level, -1);

    public static ActionData PvpHeroGrade(int heroId, int grade) => new(kPvpHeroGrade, heroId, grade, -1);

    public static ActionData HeroLevelUp(int heroId) => new(kHeroLevelUp, heroId, -1, -1);

    public static ActionData ConfirmEvolution(int heroId) => new(kConfirmEvolution, heroId, -1, -1);

    public static ActionData TranscendHeroId(int heroId) => new(kTranscendHeroId, heroId, -1, -1);

    /// <summary>
    /// The hero comes first and the origin second, unlike ActivateOriginSynergy, which has the
    /// origin in arg1.
    /// </summary>
    public static ActionData WinWithHeroOrigin(int heroId, HeroOrigin heroOrigin) => new(kWinWithHeroOrigin, heroId, (int)heroOrigin, -1);

    public static ActionData WinWithHeroClass(int heroId, HeroClass heroClass) => new(kWinWithHeroClass, heroId, (int)heroClass, -1);

    /// <summary>
    /// The count is part of the record itself: for hero 12, reports of 1 and 2 bosses differ in
    /// arg2.
    /// </summary>
    public static ActionData CoopBossKilledWithHero(int heroId, int bossesKilled) => new(kCoopBossKilledWithHero, heroId, bossesKilled, -1);
}
