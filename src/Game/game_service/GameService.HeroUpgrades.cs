using Backend.Contract;
using Backend.Contract.Records;
using Backend.Contract.Routes;
using game_service.records;
using kolra.web;

namespace game_service;

/// <summary>
/// Upgrades of a hero card on the backend (level-up, evolution, transcendence, each with a token-bound variant), the
/// cost tables of those upgrades, the daily free hero experience and the exchange of CGC and ZEK into soul stones.
/// A card is named by its backend id (<c>Hero.recordId</c>).
/// </summary>
public static partial class GameService
{

    /// <summary>Raises the card to <paramref name="grade"/>, its current grade + 1; the answer names the account experience granted.</summary>
    public static Task<LevelUpResult> UpLevelHero(string idHero, int grade) => LevelUp(nameof(UpLevelHero), HeroRoutes.LevelUp, idHero, grade);

    public static Task<LevelUpResult> UpLevelHeroNFT(string idHero, int grade) => LevelUp(nameof(UpLevelHeroNFT), HeroRoutes.NftLevelUp, idHero, grade);

    /// <summary>Evolves the card, spending the owned card <paramref name="idHeroMaterial"/>.</summary>
    public static Task<EvolutionResult> EvolutionHero(string idHero, string idHeroMaterial) =>
        Evolve(nameof(EvolutionHero), HeroRoutes.Evolution, idHero, idHeroMaterial);

    /// <summary>Evolves the token-bound card, spending an entry of <see cref="NFTMaterials"/>.</summary>
    public static Task<EvolutionResult> EvolutionHeroNFT(string idHero, string idHeroMaterial) =>
        Evolve(nameof(EvolutionHeroNFT), HeroRoutes.NftEvolution, idHero, idHeroMaterial);

    /// <summary>Tries to transcend the card; <paramref name="idHeroMaterials"/> are the materials' ids joined by the list separator.</summary>
    public static Task<TranscendResult> TranscendHero(string idHero, string idHeroMaterials) =>
        Transcend(nameof(TranscendHero), HeroRoutes.Transcend, idHero, idHeroMaterials);

    public static Task<TranscendResult> TranscendHeroNFT(string idHero, string idHeroMaterials) =>
        Transcend(nameof(TranscendHeroNFT), HeroRoutes.NftTranscend, idHero, idHeroMaterials);

    /// <summary>What reaching level <paramref name="grade"/> takes.</summary>
    public static Task<RequirementResult> GetUpgradeHeroRequirement(int grade) =>
        ValidatedCall(nameof(GetUpgradeHeroRequirement),
            () => GameServiceAPI.Get<RequirementResult>(GameServiceAPI.Route(HeroRoutes.LevelRequirement, grade)));

    /// <summary>What reaching evolution tier <paramref name="expert"/> takes for a card of the rarity.</summary>
    public static Task<RequirementResult> GetEvolutionHeroRequirement(int expert, int rarity) =>
        ValidatedCall(nameof(GetEvolutionHeroRequirement),
            () => GameServiceAPI.Get<RequirementResult>(GameServiceAPI.Route(HeroRoutes.EvolutionRequirement, expert, rarity)));

    /// <summary>What reaching transcendence tier <paramref name="hyperExpert"/> takes for a card of the rarity.</summary>
    public static Task<RequirementResult> GetTranscendHeroRequirement(int hyperExpert, int rarity) =>
        ValidatedCall(nameof(GetTranscendHeroRequirement),
            () => GameServiceAPI.Get<RequirementResult>(GameServiceAPI.Route(HeroRoutes.TranscendRequirement, hyperExpert, rarity)));

    /// <summary>Claims the day's free hero experience.</summary>
    public static Task<SimpleResponse> GetFreeHeroExp() =>
        ValidatedCall(nameof(GetFreeHeroExp),
            () => GameServiceAPI.Post<SimpleResponse>(HeroRoutes.FreeHeroExp, WebRequestBuilder.BuilFormWithEncrypt()));

    /// <summary>Exchanges CGC and ZEK into soul stones; the form carries the ZEK amount first.</summary>
    public static Task<ConvertData> ConvertSoulStone(int cgc, int zek) =>
        ValidatedCall(nameof(ConvertSoulStone), () => GameServiceAPI.Post<ConvertData>(ShopRoutes.ConvertSoulStone,
            WebRequestBuilder.BuilFormWithEncrypt(FormFields.Zek, zek, FormFields.Cgc, cgc)));

    private static Task<LevelUpResult> LevelUp(string name, string action, string idHero, int grade) =>
        ValidatedCall(name, () => GameServiceAPI.Post<LevelUpResult>(action,
            WebRequestBuilder.BuilFormWithEncrypt(FormFields.IdHero, idHero, FormFields.Grade, grade)));

    private static Task<EvolutionResult> Evolve(string name, string action, string idHero, string idHeroMaterial) =>
        Upgrade<EvolutionResult>(name, action, static answer => answer.hero, FormFields.IdHero, idHero, FormFields.IdHeroMaterial, idHeroMaterial);

    private static Task<TranscendResult> Transcend(string name, string action, string idHero, string idHeroMaterials) =>
        Upgrade<TranscendResult>(name, action, static answer => answer.hero, FormFields.IdHero, idHero, FormFields.IdHeroMaterials, idHeroMaterials);

    /// <summary>A validated POST of an encrypted form whose answer's card, when it holds one, is processed.</summary>
    private static Task<R> Upgrade<R>(string name, string action, Func<R, RemoteHeroData?> card, params object?[] pairs)
        where R : GameServiceResult, new() =>
        ValidatedCall(name, async () =>
        {
            var answer = await GameServiceAPI.Post<R>(action, WebRequestBuilder.BuilFormWithEncrypt(pairs));
            if (card(answer) is { } hero)
            {
                ProcessRemoteHero(hero);
            }
            return answer;
        });

    /// <summary>The materials' ids as <see cref="TranscendHero"/> takes them.</summary>
    public static string JoinMaterialIds(IEnumerable<string> ids) => string.Join(HeroIdSeparator, ids);
}
