using System.Numerics;
using Engine;
using game.battle;
using game.battle.board;

namespace Showcases.Battle;

/// <summary>The scene of the unit showcases: a camera over the delivered board template and a battle root looking through it.</summary>
public static class UnitShowcaseBoard
{
    public static CharacterController Build()
    {
        var camera = new SceneObject("Camera") { Tag = Camera.MainTag }.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 15, 10);
        camera.Transform.LookAt(new Vector3(0, 0, 0.5f));
        var root = new SceneObject("Battle").AddComponent<GameManager>();
        root.mainCamera = camera;
        var template = Resources.Load<BoardTemplate>(BoardTemplate.kResourcePath)
            ?? throw new InvalidOperationException("The board template is not delivered.");
        return BoardTemplateBuilder.Build(template, isMC: true);
    }
}
