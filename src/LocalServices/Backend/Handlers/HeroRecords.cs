/*
 * Builds the wire record of a hero card from either a stored card or a shop offer. The offer
 * overload first copies its fields into a temporary HeroCard and then calls the card overload, so
 * the field mapping lives in one place.
 */
using Backend.Contract.Records;
using LocalServices.Backend.State;

namespace LocalServices.Backend.Handlers;

/// <summary>The game's record of one hero card as the stand-in answers it.</summary>
internal static class HeroRecords
{
    /// <summary>
    /// Card fields not set here, such as HyperExpert, Items and Runes, keep HeroCard's own defaults
    /// in the record.
    /// </summary>
    public static HeroCardRecord Of(HeroOffer offer, int mkstatus) => Of(new HeroCard
    {
        Id = offer.Id,
        HeroId = offer.HeroId,
        Gen = offer.Gen,
        TokenId = offer.TokenId,
        Tag = offer.Tag,
        Grade = offer.Grade,
        Expert = offer.Expert,
        TargetType = 1,
    }, mkstatus);

    /// <summary>
    /// Callers that omit mkstatus, as the hero list does, send 0.
    /// </summary>
    public static HeroCardRecord Of(HeroCard card, int mkstatus = 0) => new()
    {
        _id = card.Id,
        tokenId = card.TokenId,
        nftNoviceLevel = card.NftNoviceLevel,
        nftTokenId = card.NftTokenId,
        heroId = card.HeroId,
        targetType = card.TargetType,
        heroOrigin = card.HeroOrigin,
        heroClass = card.HeroClass,
        items = card.Items,
        runes = card.Runes,
        status = 0,
        original = false,
        tag = card.Tag,
        mkstatus = mkstatus,
        grade = card.Grade,
        expert = card.Expert,
        hyperExpert = card.HyperExpert,
        rentDate = DateTime.UnixEpoch,
        dayWillReturn = 0,
        customData = string.Empty,
        gen = card.Gen,
    };
}
