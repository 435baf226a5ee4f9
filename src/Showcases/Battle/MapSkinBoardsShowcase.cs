using System.Numerics;
using Engine;
using game.battle;
using game.battle.board;
using game.battle.standins;
using game.heroes.mapskins;
using game.playerdata;
using kolra;
using kolra.boot;
using kolra.userdata.stats;

namespace Showcases.Battle;

/// <summary>
/// A player-versus-player match dressed in map skins, on the device alone: the player uses Frost Road, so the own board
/// in front takes Frost Road's lower-board texture and its blue gate mark; the opponent uses Lava Road, so the board
/// behind it takes Lava Road's upper-board texture and its red gate mark.
/// </summary>
public sealed class MapSkinBoardsShowcase : Showcase
{
    public const int kOwnSkin = 1;
    public const int kOpponentSkin = 3;

    private GameManager? _root;
    private CharacterController? _main;
    private CharacterController? _opponent;

    public override string Name => "battle/map-skins";

    public override string Description => "A player-versus-player match dressed in map skins, on the device alone.";

    public CharacterController Main => _main ?? throw new InvalidOperationException("The boards are not built.");

    public CharacterController Opponent => _opponent ?? throw new InvalidOperationException("The boards are not built.");

    public override void Build(Scene scene)
    {
        BootLoader.SelectProfile(Profiles.kDeviceOnlyName);
        (_root, _main, _opponent) = TwoBoardScene.Build(new Vector3(0, 30, 16), new Vector3(0, 0, -7), "Opponent board", new Vector3(0, 0, -16));
        AddTitle("Map skins", 60, 48);
        AddTitle($"{SkinName(kOwnSkin)} (own board)  against  {SkinName(kOpponentSkin)} (opponent)", 120, 26);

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
            _root.StartPvpWithDeck(heroes!.Result);
            Opponent.InitDeck(heroes.Result, []);
            Opponent.ApplyMapSkin(kOpponentSkin);
        });
        Assert("the own board shows its skin's lower board", () => Main.map!.texture == MapSkinDetail.Find(kOwnSkin).Config!.pvpBot);
        Assert("the opponent's board shows its skin's upper board", () => Opponent.map!.texture == MapSkinDetail.Find(kOpponentSkin).Config!.pvpTop);
    }

    private static string SkinName(int mapSkinId) => MapSkinDetail.Find(mapSkinId).Detail?.displayName ?? mapSkinId.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
