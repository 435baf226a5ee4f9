/*
 * Plays one bot match from the start scene: a key press starts it, draining the hearts loses it,
 * and the end view leads back.
 */
using Engine;

namespace Game.Tests.Battle.Hud;

public sealed class StartSceneMatchTests
{
    [Fact]
    public void A_key_on_the_start_scene_starts_a_bot_match_whose_end_view_returns_to_the_start_scene()
    {
        using var host = new HeadlessHost();
        StartScene.Register();
        host.World.LoadScene(StartScene.Name);
        host.Step(2);

        // The key is held for one step so that the scene sees it, then released.
        Input.SetKey(Key.Enter, true);
        host.Step(1);
        Input.SetKey(Key.Enter, false);
        host.RunUntil(() => GameManager.Current?.CurrentMode is { IsPlaying: true }, 600);
        var match = GameManager.Current!;
        Assert.NotNull(World.FindFirst<BattleHud>());

        match.MainCharacter!.AddHearts(-match.MainCharacter.Hearts);
        host.RunUntil(() => EndGameView.Ins is not null, 600);
        var view = EndGameView.Ins!;
        Assert.Equal("Defeat", view.titleText!.text);
        Assert.False(view.Result!.won);
        host.Step(2);
        Assert.NotNull(GameManager.Current);

        view.continueButton!.Click();
        // Here a single continue press is enough, and no battle root remains after the return,
        // unlike in the main scene.
        host.RunUntil(() => GameManager.Current is null, 600);
        Assert.Null(World.FindFirst<BattleHud>());
    }
}
