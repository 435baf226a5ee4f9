using System.Globalization;
using Backend.Contract.Records;
using game_service.records;

namespace game_service;

public static partial class GameService
{
    /// <summary>Token texts that begin with it name no token number.</summary>
    private const string TokenPrefix = "0x";

    /// <summary>The tag of a card that is original by nature.</summary>
    private const int OriginalTag = 0;

    /// <summary>The tag of a card without a kind marker.</summary>
    private const int NoTag = -1;

    /// <summary>The tag of a novice token card, whose token number is its second token text.</summary>
    private const int NoviceTokenTag = 8000;

    /// <summary>Token cards numbered below it are original.</summary>
    private const int OriginalTokenLimit = 14680;

    /// <summary>
    /// Fills the derived members of a hero record: whether the card is token-bound (its token text holds a number of 0
    /// or more), its client id (<see cref="HeroUid"/> of its backend id) and whether it is original.
    /// </summary>
    public static void ProcessRemoteHero(RemoteHeroData hero)
    {
        var tokenNumber = -1;
        var tokenText = hero.tag == NoviceTokenTag ? hero.nftTokenId : hero.tokenId;
        if (hero.tokenId is not null && !hero.tokenId.StartsWith(TokenPrefix, StringComparison.Ordinal)
            && int.TryParse(tokenText, NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed))
        {
            tokenNumber = parsed;
            hero.isNFT = parsed >= 0;
        }
        hero.uid = HeroUid(hero._id);
        hero.original = hero.tag switch
        {
            OriginalTag => true,
            NoTag => hero.isNFT && tokenNumber < OriginalTokenLimit,
            _ => false,
        };
    }

    /// <summary>
    /// The client id of a card, the same on every device and run: two accumulators from 5381 take the text's UTF-16
    /// units (up to a zero unit) in turn, each step (acc × 33) XOR unit; the id is first + second × 1566083941.
    /// </summary>
    public static int HeroUid(string id)
    {
        unchecked
        {
            var first = 5381;
            var second = 5381;
            for (var i = 0; i < id.Length && id[i] != '\0'; i++)
            {
                if (i % 2 == 0)
                {
                    first = (first * 33) ^ id[i];
                }
                else
                {
                    second = (second * 33) ^ id[i];
                }
            }
            return first + second * 1566083941;
        }
    }
}
