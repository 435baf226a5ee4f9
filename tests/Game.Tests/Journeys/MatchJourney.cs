using Engine.UI;
using game.lobby.endgame;
using game.lobby.view;
using kolra.userdata.stats;

namespace Game.Tests.Journeys;

/// <summary>
/// A new guest's game in the lobby and the steps around a match that the match journeys share: the backend's
/// holdings, the beginner quest's claim, the way back from a lost match and the check that a deck row fits.
/// </summary>
internal sealed class MatchJourney : IDisposable
{
    private MatchJourney(PlayerGame game) => Game = game;

    public PlayerGame Game { get; }

    public ScreenInput Screen => Game.Screen;

    /// <summary>Boots the game, plays as a guest and closes the popups that greet a new player in the lobby.</summary>
    public static MatchJourney AsGuest()
    {
        var game = new PlayerGame();
        game.PlayAsGuest();
        return new MatchJourney(game);
    }

    public void Dispose() => Game.Dispose();

    /// <summary>What the backend holds for the signed-in player now.</summary>
    public Holdings Backend() => Holdings.Of(Game.Backend.Services.Backend.Accounts.Find(UserStatIds.UserId)!);

    /// <summary>Sets the backend's energy of the signed-in player (server-side set-up; the device keeps its own copy).</summary>
    public void SetBackendEnergy(int energy) => Game.Backend.Services.Backend.Accounts.Update(UserStatIds.UserId, account => account.Energy = energy);

    /// <summary>
    /// Presses the beginner quest panel's claim while it shows the step, and checks that the reward popup shows what
    /// the backend granted before collecting it.
    /// </summary>
    public void ClaimBeginnerStep(string step)
    {
        var screen = Game.Screen;
        screen.WaitFor(step);
        var before = Backend();
        screen.TapText("Claim");
        screen.WaitFor("Collect");
        var after = Backend();
        var gains = new List<int> { after.Igc - before.Igc, after.Cgc - before.Cgc }.Concat(after.ItemsGainedSince(before).Values).Where(static gain => gain > 0).ToList();
        Assert.NotEmpty(gains);
        foreach (var gain in gains)
        {
            Assert.True(screen.Shows($"x{gain}"), $"The reward popup of \"{step}\" does not show the {gain} granted: {string.Join(" | ", screen.Texts())}");
        }
        screen.TapText("Collect");
        screen.CloseGreetings();
        screen.WaitUntil(() => !screen.Shows(step), ScreenInput.kShowFrames, $"beginner quest past \"{step}\" after its claim");
    }

    /// <summary>Presses through a lost match's end view back to the lobby.</summary>
    public void LeaveLostPvpMatch()
    {
        var screen = Game.Screen;
        screen.TapText("Continue");
        screen.WaitFor("Ranking points");
        screen.TapText("Continue");
        screen.WaitUntil(() => LobbyView.Ins is { View.IsVisible: true } && EndGameView.Ins is null, ScreenInput.kShowFrames, "the lobby");
        screen.CloseGreetings();
    }

    /// <summary>Asserts that every card shown in the deck row lies inside the row and the screen.</summary>
    public static void AssertRowFits(RectTransform row, string what)
    {
        var screen = new Rect(0, 0, Engine.Screen.Width, Engine.Screen.Height);
        var cards = Enumerable.Range(0, row.Transform.ChildCount).Select(index => row.Transform.GetChild(index).SceneObject.GetComponent<RectTransform>())
            .Where(static card => card is { IsActiveAndEnabled: true }).ToList();
        Assert.NotEmpty(cards);
        foreach (var card in cards)
        {
            var shown = card!.ScreenRect;
            Assert.True(Inside(shown, row.ScreenRect) && Inside(shown, screen), $"A card of {what} ({shown}) sticks out of its row ({row.ScreenRect}) or the screen.");
        }
    }

    /// <summary>Whether the rect lies inside the area, to half a pixel.</summary>
    public static bool Inside(Rect shown, Rect area) =>
        shown.X >= area.X - 0.5f && shown.XMax <= area.XMax + 0.5f && shown.Y >= area.Y - 0.5f && shown.YMax <= area.YMax + 0.5f;
}
