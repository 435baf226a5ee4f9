using System.Numerics;

namespace Engine;

/// <summary>A transform tween's progress towards one vector, which a recycled tween aims at its next transform and vector.</summary>
internal interface ITransformTowards : ITweenProgress
{
    void Aim(Transform transform, Vector3 to);
}
