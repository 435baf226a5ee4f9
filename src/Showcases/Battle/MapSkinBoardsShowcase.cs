using Engine;
using game.battle.board;
using game.battle.modes.pvp;
using game.battle.standins;
using game.heroes.mapskins;
using game.playerdata;
using kolra;
using kolra.boot;
using kolra.userdata.stats;

namespace Showcases.Battle;

/// <summary>
/// A player-versus-player match dressed in map skins, on the device alone, on the boards and in-match screen the game
/// builds for a match: the player uses Frost Road, so the own board in front takes Frost Road's lower-board texture
/// and its blue gate mark; the opponent uses Lava Road, so the board behind it takes Lava Road's upper-board texture
/// and its red gate mark, as a match room dresses the other side in the other player's skin.
/// </summary>
public sealed class MapSkinBoardsShowcase : Showcase
{
    public const int kOwnSkin = 1;
    public const int kOpponentSkin = 3;

    private BotMatch? _match;

    public override string Name => "battle/map-skins";

    public override string Description => "Both boards of a match in map skins: Frost Road on the player's board, Lava Road on the opponent's.";

    private BotMatch Match => _match ?? throw new InvalidOperationException("The boards are not built.");

    public CharacterController Main => Match.Main;

    public CharacterController Opponent => Match.Opponent;

    public override void Build(Scene scene)
    {
        BootLoader.SelectProfile(Profiles.kDeviceOnlyName);
        _match = BotMatch.Build();
        AddTitle("Map skins", 130, 40);
        AddTitle($"{SkinName(kOwnSkin)} (own board)  against  {SkinName(kOpponentSkin)} (opponent)", 175, 24);

        Task<List<HeroInfo>>? heroes = null;
        Task? skins = null;
        Step("load the deck heroes and the map skins' board configurations", () =>
        {
            heroes = StandInHeroes.RegisterDeckAsync();
            skins = Task.WhenAll(MapSkinDetail.All.Select(static skin => skin.LoadConfigAsync()));
        });
        WaitUntil("the deck heroes and the skins are loaded", () => heroes!.IsCompleted && skins!.IsCompleted, 300);
        Step("start a match in the player's skin against the opponent's", () =>
        {
            UserStatIds.SetEquippedMapSkin(kOwnSkin);
            Match.Root.StartPvpWithDeck(heroes!.Result);
            Opponent.InitDeck(heroes.Result, []);
            Opponent.ApplyMapSkin(kOpponentSkin);
        });
        Assert("the own board shows its skin's lower board", () => Main.map!.texture == MapSkinDetail.Find(kOwnSkin).Config!.pvpBot);
        Assert("the opponent's board shows its skin's upper board", () => Opponent.map!.texture == MapSkinDetail.Find(kOpponentSkin).Config!.pvpTop);
    }

    private static string SkinName(int mapSkinId) => MapSkinDetail.Find(mapSkinId).Detail?.displayName ?? mapSkinId.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
