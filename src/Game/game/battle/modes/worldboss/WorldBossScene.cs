using System.Numerics;
using Engine;
using game.battle.board;
using game.battle.units;
using game.core;
using game.units;
using game.units.bosses;

namespace game.battle.modes.worldboss;

/// <summary>
/// The scene of a world boss run: the camera above the board, the battle root with its world boss mode, the player's
/// board with its gate and the scenery shake, the point the boss stands on beyond the board, the boss's template, the hit numbers
/// and the world boss HUD over the board.
/// </summary>
public static class WorldBossScene
{
    private static readonly Vector3 s_bossPoint = new(0, 0, -7.5f);

    public static GameManager Build()
    {
        var camera = new SceneObject("Camera") { Tag = Camera.MainTag }.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 19, 8);
        camera.Transform.LookAt(new Vector3(0, 0, -2.5f));
        var root = new SceneObject("Battle").AddComponent<GameManager>();
        root.mainCamera = camera;
        var mode = root.worldBossMode = new SceneObject("World boss mode").AddComponent<WorldBossMode>();
        RoundSounds.AddTo(mode);
        StandInMobs.Register(GameConfig.Ins ?? throw new InvalidOperationException("The game's balance asset is not delivered."));
        var board = BoardTemplateBuilder.Build(Resources.Load<BoardTemplate>(BoardTemplate.kResourcePath)!, isMC: true, "Player board");
        mode.mainCharacter = board;
        mode.mcGate = board.gate;
        mode.bgShake = board.AddComponent<BackgroundShake>();
        mode.bgShake.Amount = new Vector3(0.35f, 0.35f, 0);
        var point = new SceneObject("Boss point");
        point.Transform.Position = s_bossPoint;
        mode.pointWorldBoss = point.Transform;
        mode.worldBossSample = StandInWorldBoss.Template();
        new SceneObject("Hit numbers").AddComponent<UnitStatePopups>();
        var hud = WorldBossHudBuilder.Build();
        hud.boards.Add(board);
        return root;
    }
}
