using Engine;
using game.battle.board;
using game.battle.modes.pvp;
using game.heroes.cards;
using game.lobby.popups;
using game.network.client;
using game.playerdata;
using kolra;
using kolra.userdata.stats;

namespace game.battle.modes.tutorial;

/// <summary>
/// The tutorial match. Entering it makes the tutorial mode current, gives both boards the fixed tutorial deck (its
/// match assets loaded behind the loading popup), shows the tutorial screen, prepares and starts the mode with the
/// coach's bot held, and adds 100 gold to a local board holding 99 or less (its gold cap rises to hold them). Leaving
/// it empties both boards, returns the pooled objects, leaves the room service with its handlers of events 0, 2, 3
/// and 4 and its match callbacks removed, and dismisses the popup of a disconnected opponent.
/// </summary>
public sealed class TutorialState : PhaseState
{
    /// <summary>The gold the local board gets on entry when it holds at most <see cref="kTopUpLimit"/>.</summary>
    public const int kTopUpGold = 100;

    public const int kTopUpLimit = 99;

    public TutorialMode? mode;

    public override PhaseId Id => PhaseId.Tutorial;

    /// <summary>The entry's asset load and set-up; done once the match is playing (or the phase was left meanwhile).</summary>
    public Task Entered { get; private set; } = Task.CompletedTask;

    public override void OnEnter(object[] args)
    {
        base.OnEnter(args);
        Entered = EnterAsync();
    }

    private async Task EnterAsync()
    {
        try
        {
            await SetUpMatch();
        }
        catch (Exception failure)
        {
            Log.Error($"TutorialState: the tutorial match could not be set up: {failure}");
            throw;
        }
    }

    public override void OnExit()
    {
        base.OnExit();
        foreach (var board in Boards)
        {
            board.Clear();
        }
        PoolSystem.Cleanup();
        if (GameManager?.Room is { } room)
        {
            room.Disconnect();
            room.SetMatchCallbacks(null);
            foreach (var code in new[] { RoomEventCodes.Code0, RoomEventCodes.Code2, RoomEventCodes.Code3, RoomEventCodes.Code4 })
            {
                room.RemoveEventHandler(code);
            }
        }
        WaitingOpponentPopup.Dismiss();
    }

    private IEnumerable<CharacterController> Boards => new[] { mode?.mainCharacter, mode?.opponent }.OfType<CharacterController>();

    private async Task SetUpMatch()
    {
        var root = GameManager ?? throw new InvalidOperationException("The tutorial phase has no battle root.");
        var tutorial = mode = root.tutorialMode ?? throw new InvalidOperationException("The battle root has no tutorial mode.");
        root.SetGameMode(tutorial);
        var main = root.MainCharacter = tutorial.mainCharacter ?? throw new InvalidOperationException("The tutorial mode has no board.");
        var coach = tutorial.opponent ?? throw new InvalidOperationException("The tutorial mode has no coach board.");
        var team = RandomTeamGenerator.TutorialTeam();
        var popup = LoadingPopup.Show();
        try
        {
            await Hero.EnsureIngameAsset(team);
        }
        finally
        {
            popup.Hide();
        }
        if (PhaseManager?.CurrentPhase != this)
        {
            return;
        }
        main.InitDeck(team, []);
        main.ApplyOwnMapSkin();
        coach.InitDeck(team, []);
        coach.ApplyMapSkin(UserStatIds.EquippedMapSkin.AsInt);
        root.MainCharacter = main;
        TutorialView.Show();
        tutorial.Prepare();
        tutorial.StartPlay();
        if (coach.Bot is { } bot)
        {
            bot.Enabled = false;
        }
        if (main.Gold <= kTopUpLimit)
        {
            // The top-up may take the board past the plain gold cap, as a mode's starting gold may.
            main.goldCap = Math.Max(main.goldCap, main.Gold + kTopUpGold);
            main.AddGold(kTopUpGold);
        }
    }
}
