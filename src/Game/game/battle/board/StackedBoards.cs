using System.Numerics;
using Engine;

namespace game.battle.board;

/// <summary>
/// The view of a match on two boards: the other board beyond the player's, and the main camera above and behind the
/// player's board looking down on both, so both boards, their heroes, mobs and hearts show between the in-match top
/// bar and the deck bar.
/// </summary>
public static class StackedBoards
{
    /// <summary>Where the other board stands, seen from the player's board.</summary>
    public static readonly Vector3 s_otherOffset = new(0, 0, -15.5f);

    private static readonly Vector3 s_cameraPosition = new(0, 38, 15);

    /// <summary>The main camera placed over both boards.</summary>
    public static Camera Camera()
    {
        var camera = new SceneObject("Camera") { Tag = Engine.Camera.MainTag }.AddComponent<Camera>();
        camera.Transform.Position = s_cameraPosition;
        camera.Transform.LookAt(new Vector3(0, 0, s_otherOffset.Z / 2 + 2.5f));
        return camera;
    }
}
