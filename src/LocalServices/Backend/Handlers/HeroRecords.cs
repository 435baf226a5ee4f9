using LocalServices.Backend.State;

namespace LocalServices.Backend.Handlers;

/// <summary>The game's record of one hero card as the stand-in answers it.</summary>
internal static class HeroRecords
{
    public static object Of(HeroOffer offer, int mkstatus) => new
    {
        _id = offer.Id,
        tokenId = offer.TokenId,
        nftNoviceLevel = 0,
        nftTokenId = string.Empty,
        heroId = offer.HeroId,
        targetType = 1,
        heroOrigin = 0,
        heroClass = 0,
        items = new[] { 0, 0, 0 },
        runes = new[] { 0, 0, 0 },
        status = 0,
        original = false,
        tag = offer.Tag,
        mkstatus,
        grade = offer.Grade,
        expert = offer.Expert,
        hyperExpert = 0,
        rentDate = DateTime.UnixEpoch,
        dayWillReturn = 0,
        customData = string.Empty,
        gen = offer.Gen,
    };
}
