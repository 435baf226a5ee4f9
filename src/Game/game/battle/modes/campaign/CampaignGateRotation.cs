using System.Numerics;
using Engine;

namespace game.battle.modes.campaign;

/// <summary>
/// Keeps a campaign gate's parts upright with its model: when the scene starts, the exposed model takes the model's
/// rotation and the portal only the model's turn about the vertical axis, so a leaning gate keeps an upright portal.
/// </summary>
public sealed class CampaignGateRotation : Component
{
    public SceneObject? Model;
    public SceneObject? ExposedModel;
    public SceneObject? Portal;

    protected override void Start()
    {
        if (Model is null)
        {
            return;
        }
        var rotation = Model.Transform.Rotation;
        if (ExposedModel is not null)
        {
            ExposedModel.Transform.Rotation = rotation;
        }
        if (Portal is not null)
        {
            Portal.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, YawOf(rotation));
        }
    }

    /// <summary>The turn about the vertical axis that points −Z where the rotation points its forward, seen from above.</summary>
    public static float YawOf(Quaternion rotation)
    {
        var forward = Vector3.Transform(-Vector3.UnitZ, rotation);
        return MathF.Atan2(-forward.X, -forward.Z);
    }
}
