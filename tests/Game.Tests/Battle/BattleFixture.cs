using Engine;
using game.battle;
using game.battle.board;
using game.battle.modes.campaign;
using game.battle.modes.coop;
using game.battle.modes.pvp;
using game.battle.modes.tutorial;
using game.battle.modes.worldboss;
using game.battle.standins;
using game.playerdata;

namespace Game.Tests.Battle;

/// <summary>A battle root with its five modes and a player-versus-player pair of boards from the delivered template.</summary>
public sealed class BattleFixture : IDisposable
{
    public BattleFixture()
    {
        Root = new SceneObject("Battle").AddComponent<GameManager>();
        Root.pvpMode = Mode<PVPMode>();
        Root.coopMode = Mode<CoopMode>();
        Root.campaignMode = Mode<CampaignMode>();
        Root.tutorialMode = Mode<TutorialMode>();
        Root.worldBossMode = Mode<WorldBossMode>();
        var template = Resources.Load<BoardTemplate>(BoardTemplate.kResourcePath)!;
        Main = BoardTemplateBuilder.Build(template, isMC: true, "Main board");
        Other = BoardTemplateBuilder.Build(template, isMC: false, "Other board");
        Main.Partner = Other;
        Other.Partner = Main;
        Root.pvpMode.mainCharacter = Main;
        Heroes = Host.Wait(() => StandInHeroes.RegisterDeckAsync());
    }

    public HeadlessHost Host { get; } = new();

    public GameManager Root { get; }

    public CharacterController Main { get; }

    public CharacterController Other { get; }

    public List<HeroInfo> Heroes { get; }

    /// <summary>Both boards get the deck and are prepared with PvP as the current mode.</summary>
    public void StartMatch()
    {
        Root.StartPvpWithDeck(Heroes);
        Other.InitDeck(Heroes, []);
        Main.Prepare();
        Other.Prepare();
    }

    /// <summary>The pair of boards becomes the co-op mode's, and player-versus-player's no longer.</summary>
    public void UseCoopBoards()
    {
        Root.pvpMode!.mainCharacter = null;
        Root.coopMode!.mainCharacter = Main;
    }

    public void Dispose() => Host.Dispose();

    private T Mode<T>() where T : BaseGameMode, new() => new SceneObject(typeof(T).Name).AddComponent<T>();
}
