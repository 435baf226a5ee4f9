/*
 * Checks what the game client makes of hero, rent shop and emoji answers. Two tests call the
 * processing steps directly; the others log in to a LocalBackend, write the documents it serves,
 * run a GameService call and read the outcome. The emoji calls leave theirs in the static
 * UserSaveData.Ins and GameService.EmojiDataOwned, so the order of calls within a test matters.
 */
using Backend.Contract;
using game.core;
using game.playerdata;
using game.social;
using game_service;
using game_service.records;
using LocalServices.Backend;
using LocalServices.Backend.State;

namespace Game.Tests.Services;

/// <summary>Hero records and their client-side members, the rent shop and the owned emoji.</summary>
[ServicesHost]
public class HeroAndEmojiCallTests
{
    /// <summary>
    /// The rows mark the edges: token 14679 is original and 14680 is not, though both are
    /// token-bound. Spaces around 7 do not stop it from counting as a token id, while 0x77 and -3
    /// do not count. With a null token id, an isNFT that was already true stays true.
    /// </summary>
    [Theory]
    [InlineData("0x77", null, -1, false, false, false)]
    [InlineData("12", "99999", 8000, false, true, false)]
    [InlineData("14679", null, -1, false, true, true)]
    [InlineData("14680", null, -1, false, true, false)]
    [InlineData("not a number", null, 0, false, false, true)]
    [InlineData("-3", null, -1, false, false, false)]
    [InlineData(null, null, -1, true, true, true)]
    [InlineData(" 7 ", null, 5, false, true, false)]
    public void A_hero_record_learns_whether_it_is_token_bound_and_original(string? tokenId, string? nftTokenId, int tag,
        bool isNftBefore, bool isNft, bool original)
    {
        var hero = new RemoteHeroData { _id = "abc", tokenId = tokenId, nftTokenId = nftTokenId, tag = tag, isNFT = isNftBefore };

        GameService.ProcessRemoteHero(hero);

        Assert.Equal((isNft, original), (hero.isNFT, hero.original));
    }

    [Fact]
    public void The_client_id_of_a_card_is_a_fixed_hash_of_its_backend_id()
    {
        Assert.Equal(unchecked(5381 + 5381 * 1566083941), GameService.HeroUid(string.Empty));
        // The two characters go into separate running hashes, both started at 5381; the second is
        // multiplied and added to the first. The products exceed an int, and a constant that
        // overflows compiles only inside unchecked.
        Assert.Equal(unchecked(((5381 * 33) ^ 'a') + ((5381 * 33) ^ 'b') * 1566083941), GameService.HeroUid("ab"));
        // The hash stops at the NUL, so the characters after it add nothing.
        Assert.Equal(GameService.HeroUid("ab"), GameService.HeroUid("ab\0cd"));
    }

    [Fact]
    public void The_rent_shop_hands_over_processed_heroes_marked_when_hired()
    {
        using var backend = new LocalBackend();
        backend.Login();
        backend.Services.Backend.Documents.UpdateCatalogue<RentShopCatalogue>(catalogue => catalogue.Heroes =
            [new HeroOffer("r1", 4, 2, "12"), new HeroOffer("r2", 6, 1)]);
        // Only r2 is hired and only r1 has a token id, so mkstatus and isNFT are each set on just
        // one of the two heroes.
        backend.Services.Backend.Documents.UpdatePlayer<RentShopState>(backend.User.UserId, state => state.Hired = ["r2"]);

        var result = backend.Run(GameService.GetShopRentData);

        Assert.Equal([("r1", 4, true, 0), ("r2", 6, false, 1)], result.hero.Select(hero => (hero._id, hero.heroId, hero.isNFT, hero.mkstatus)));
        Assert.Equal(GameService.HeroUid("r1"), result.hero[0].uid);

        backend.Services.Backend.Faults.Arm("shop/rent", BackendFault.Status(500));
        var failed = backend.Run(GameService.GetShopRentData);
        Assert.Equal(ResponseCode.UNKNOWN_ERROR, failed.code);
        Assert.Empty(failed.hero);
    }

    [Fact]
    public void Owned_emoji_become_the_saved_list_and_none_gives_the_vaziz_set()
    {
        using var backend = new LocalBackend();
        backend.Login();
        backend.Services.Backend.Documents.UpdatePlayer<EmojiState>(backend.User.UserId, state => state.Owned = [9, 3]);

        backend.Run(GameService.GetUserEmojiOwned);
        Assert.Equal([9, 3], UserSaveData.Ins.EmojisOwn);
        Assert.Equal([9, 3], GameService.EmojiDataOwned!.Select(emoji => emoji.emojiID));

        backend.Services.Backend.Documents.UpdatePlayer<EmojiState>(backend.User.UserId, state => state.Owned = []);
        backend.Run(GameService.GetUserEmojiOwned);
        var vaziz = GameConfig.Ins!.emojisConfig.Where(emoji => emoji.characterName == EmojiCharacter.Vaziz).Select(emoji => emoji.serviceID);
        // Without this check, two empty lists would pass the comparison below.
        Assert.NotEmpty(vaziz);
        Assert.Equal(vaziz, UserSaveData.Ins.EmojisOwn);
    }

    [Fact]
    public void An_owned_emoji_answer_that_fails_or_is_not_a_success_keeps_the_saved_list()
    {
        using var backend = new LocalBackend();
        backend.Login();
        UserSaveData.Ins.EmojisOwn = [1, 2];

        // HTTP succeeds here but the code in the body does not, which gives an empty owned list;
        // the HTTP failure further down gives null instead.
        backend.Services.Backend.Faults.Arm("emoji/owned", BackendFault.Body(200, """{"code":500}"""));
        backend.Run(GameService.GetUserEmojiOwned);
        Assert.Equal([1, 2], UserSaveData.Ins.EmojisOwn);
        Assert.Empty(GameService.EmojiDataOwned!);

        backend.Services.Backend.Faults.Arm("emoji/owned", BackendFault.Status(500));
        backend.Run(GameService.GetUserEmojiOwned);
        Assert.Null(GameService.EmojiDataOwned);
        Assert.Equal([1, 2], UserSaveData.Ins.EmojisOwn);
    }
}
