using Engine;

namespace Game.Tests.Battle.Hud;

public sealed class StartSceneMatchTests
{
    [Fact]
    public void A_key_on_the_start_scene_starts_a_bot_match_and_its_end_returns_to_the_start_scene()
    {
        using var host = new HeadlessHost();
        StartScene.Register();
        host.World.LoadScene(StartScene.Name);
        host.Step(2);

        Input.SetKey(Key.Enter, true);
        host.Step(1);
        Input.SetKey(Key.Enter, false);
        host.RunUntil(() => GameManager.Current?.CurrentMode is { IsPlaying: true }, 600);
        var match = GameManager.Current!;
        Assert.NotNull(World.FindFirst<BattleHud>());

        match.MainCharacter!.AddHearts(-match.MainCharacter.Hearts);
        host.RunUntil(() => GameManager.Current is null, 600);
        Assert.Null(World.FindFirst<BattleHud>());
    }
}
