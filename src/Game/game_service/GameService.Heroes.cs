using Backend.Contract;
using Backend.Contract.Records;
using Backend.Contract.Routes;
using game.playerdata;
using game_service.records;
using kolra.tracking;

namespace game_service;

/// <summary>
/// The hero collection: the player's cards page by page, the token-bound cards that serve as upgrade materials and
/// the hero-experience multiplier period. Every hero record handed on has been through <see cref="ProcessRemoteHero"/>.
/// </summary>
public static partial class GameService
{
    private const string HeroListErrorText = "The hero list was not read: ";
    private const string FirstTokenCardEvent = "first_token_hero";

    public static HeroExpMultiBonusData? HeroExpMultiBonus { get => State.HeroExpMultiBonus; set => State.HeroExpMultiBonus = value; }

    /// <summary>All the player's cards, as the last hero page that carried data counted them.</summary>
    public static int TotalHero { get => State.TotalHero; set => State.TotalHero = value; }

    public static int TotalHeroPage { get => State.TotalHeroPage; set => State.TotalHeroPage = value; }

    /// <summary>The page the last hero page that carried data was.</summary>
    public static int HeroPageCounter { get => State.HeroPageCounter; set => State.HeroPageCounter = value; }

    /// <summary>The token-bound cards the player can spend as upgrade materials; none until first read.</summary>
    public static List<RemoteHeroData>? NFTMaterials { get => State.NFTMaterials; set => State.NFTMaterials = value; }

    /// <summary>Reads the multiplier period whatever its code; a failed read keeps the last one.</summary>
    public static Task<HeroExpMultiBonusResult> GetMultipliperHeroExp() =>
        Read<HeroExpMultiBonusResult>(nameof(GetMultipliperHeroExp), HeroRoutes.HeroExpMultiplier,
            static answer => HeroExpMultiBonus = answer.data);

    /// <summary>One page of the player's cards; an empty list when the page cannot be read or is not a success.</summary>
    public static async Task<List<RemoteHeroData>> GetHeroes(int page, int amount) => (await ReadHeroPage(page, amount))?.docs ?? [];

    /// <summary>
    /// The cached materials unless <paramref name="forceGet"/> or none are cached yet; else one page read from the
    /// backend, which becomes the cache. A page that is not a success leaves an empty cache; a failed validation or
    /// transport failure answers an empty list and keeps the cache.
    /// </summary>
    public static async Task<List<RemoteHeroData>> GetListNFTMaterial(int page, int amount, bool forceGet)
    {
        if (!forceGet && NFTMaterials is { } cached)
        {
            return cached;
        }
        var answer = await ReadHeroList(nameof(GetListNFTMaterial), HeroRoutes.NftMaterialList, page, amount);
        if (answer is null)
        {
            return [];
        }
        if (answer.code != ResponseCode.SUCCESS)
        {
            GameServiceAPI.LogError(HeroListErrorText + answer.code);
            return NFTMaterials = [];
        }
        return NFTMaterials = answer.data?.docs ?? [];
    }

    /// <summary>
    /// One page of the player's cards, or none when it cannot be read, is not a success or holds no data. An answer
    /// with data, whatever its code, has its records processed and sets the page counters; the first token-bound card
    /// ever seen is reported to tracking once.
    /// </summary>
    internal static async Task<GetHeroData?> ReadHeroPage(int page, int amount)
    {
        var answer = await ReadHeroList(nameof(GetHeroes), HeroRoutes.HeroList, page, amount);
        if (answer is null)
        {
            return null;
        }
        if (answer.data is { } data)
        {
            ReportFirstTokenCard(data.docs);
            TotalHero = data.totalDocs;
            TotalHeroPage = data.totalPages;
            HeroPageCounter = data.pageCounter;
        }
        if (answer.code != ResponseCode.SUCCESS)
        {
            GameServiceAPI.LogError(HeroListErrorText + answer.code);
            return null;
        }
        return answer.data;
    }

    /// <summary>
    /// A page of a hero list after token validation, its records processed; none when the token cannot be validated
    /// or the request failed (logged once).
    /// </summary>
    private static async Task<GetHeroResult?> ReadHeroList(string name, string action, int page, int amount)
    {
        if (!await ValidateToken(false))
        {
            return null;
        }
        var failed = false;
        var answer = await Call(name, () => GameServiceAPI.Get<GetHeroResult>(action, FormFields.Page, page, FormFields.Amount, amount), () => failed = true);
        if (failed)
        {
            return null;
        }
        if (answer.data is { } data)
        {
            data.docs ??= [];
            data.docs.ForEach(ProcessRemoteHero);
        }
        return answer;
    }

    private static void ReportFirstTokenCard(List<RemoteHeroData> records)
    {
        var save = UserSaveData.Ins;
        if (save.TrackingFirstUseNFT && records.Exists(static record => record.isNFT))
        {
            save.TrackingFirstUseNFT = false;
            TrackingManager.SendEvent(FirstTokenCardEvent);
        }
    }
}
