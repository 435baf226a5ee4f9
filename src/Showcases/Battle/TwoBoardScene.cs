using System.Numerics;
using Engine;
using game.battle;
using game.battle.board;
using game.battle.modes.pvp;

namespace Showcases.Battle;

/// <summary>
/// The scene of the two-board showcases: a camera, a battle root with its player-versus-player mode, and the delivered
/// board template built twice as rival partners, the local player's board at the origin and the other one at its position.
/// </summary>
public static class TwoBoardScene
{
    public static (GameManager Root, CharacterController Main, CharacterController Other) Build(
        Vector3 cameraPosition, Vector3 lookAt, string otherName, Vector3 otherPosition)
    {
        var camera = new SceneObject("Camera") { Tag = Camera.MainTag }.AddComponent<Camera>();
        camera.Transform.Position = cameraPosition;
        camera.Transform.LookAt(lookAt);
        var root = new SceneObject("Battle").AddComponent<GameManager>();
        root.mainCamera = camera;
        root.pvpMode = new SceneObject("PVP mode").AddComponent<PVPMode>();
        var (main, other) = BoardTemplateBuilder.BuildPair("Main board", otherName, otherPosition, rivals: true);
        root.pvpMode.mainCharacter = main;
        return (root, main, other);
    }
}
