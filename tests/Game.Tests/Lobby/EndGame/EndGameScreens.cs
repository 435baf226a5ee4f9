using Backend.Contract;
using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game.battle;
using game.battle.standins;
using game.core;
using game.liveops;
using game.lobby.endgame;
using game.network;
using game.playerdata;
using Game.Tests.Boot;
using Game.Tests.Services;
using game_service;
using kolra;
using kolra.boot;
using kolra.meta.quests;
using LocalServices.Backend;

namespace Game.Tests.Lobby.EndGame;

/// <summary>
/// A signed-in player of the local backend on the local profile (results go to the backend) with the delivered cards,
/// matches registered against a backend profile, and the game actions heard; frames run at a tenth of a second.
/// </summary>
internal sealed class EndGameScreens : IDisposable
{
    public const string kProfile = "Local";
    public const string kOpponent = "bot-rookie";

    public EndGameScreens()
    {
        BootLoader.SelectProfile(kProfile);
        Localization.SetLanguage(Localization.DefaultLanguage);
        Backend.Login();
        Backend.Run(async () =>
        {
            await StandInHeroes.RegisterRosterAsync();
            UserSaveData.Ins.UsingDeck.heroIds = [.. Enumerable.Repeat(0, GameConfig.Ins!.deskSize)];
            await GetHeroesData.ReloadHeroes();
        });
        Host.FixedStep = 0.1;
        CoreHandler.OnGameActionEvent += action => Actions.Add(action);
    }

    public LocalBackend Backend { get; } = new();

    public HeadlessHost Host => Backend.Host;

    public BackendService Service => Backend.Services.Backend;

    public string UserId => Backend.User.UserId;

    public Account Account => Service.Accounts.Find(UserId)!;

    public List<ActionData> Actions { get; } = [];

    public void Dispose() => Backend.Dispose();

    public void SetAccount(Action<Account> change) => Service.Accounts.Update(UserId, change);

    /// <summary>Accounts of other players, made on the backend, each with the rank points.</summary>
    public void Others(int count, int rankPoints)
    {
        for (var i = 0; i < count; i++)
        {
            var id = $"other-{rankPoints}-{i}";
            Service.Accounts.FindOrCreate(id);
            Service.Accounts.Update(id, account => (account.RankingPoint, account.Name) = (rankPoints, id));
        }
    }

    /// <summary>A player-versus-player result of a match registered against a backend profile.</summary>
    public MatchResult Registered(bool won)
    {
        var matchId = Backend.Run(() => GameService.CreateMatch(BetCurrency.NONE)).matchId;
        var start = Backend.Run(() => GameService.RequestPlayMatch(matchId, UserSaveData.Ins.UsingDeck, kOpponent, GameType.PVP, true));
        Assert.Equal(ResponseCode.SUCCESS, start.code);
        return new MatchResult
        {
            matchId = matchId,
            opponentId = kOpponent,
            won = won,
            kind = MatchKind.PVP,
            modeId = (int)GameType.PVP,
            latencyLog = new MatchLogger().ToJson(),
            eventSummary = new EventSummary { countBoss = 1 }.ToJson(),
        };
    }

    /// <summary>Shows the view with the result and lets it appear.</summary>
    public EndGameView Show(MatchResult result)
    {
        var view = EndGameView.Show(result);
        Host.Step(2);
        return view;
    }

    /// <summary>Presses continue and steps until the step it started ends.</summary>
    public void Continue(EndGameView view)
    {
        view.continueButton!.Click();
        Host.StepUntil(() => view.Step.IsCompleted, 300, "the continue step");
        Host.Step(2);
    }

    /// <summary>Presses continue to open the climb and steps until the list read its pages and the climb started.</summary>
    public void OpenClimb(EndGameView view)
    {
        Continue(view);
        Host.StepUntil(() => view.leaderboardList!.Loading.IsCompleted, 300, "the climb's reads");
    }

    /// <summary>Steps until the climb shows its continue button, at most 15 s; the seconds of real time it took.</summary>
    public double WatchClimb(EndGameView view)
    {
        var start = Host.Frame;
        Host.StepUntil(() => view.closeLeaderboardButton!.SceneObject.ActiveSelf, 150, "the climb's continue button");
        return (Host.Frame - start) * Host.FixedStep;
    }

    public int Heard(int actionId) => Actions.Count(action => action.id == actionId);
}
