namespace Engine;

/// <summary>A transform's move along a curve at even speed; a curve of fewer than two points leaves it where it is.</summary>
internal sealed class TransformPathMove(Transform transform, CurvePath path) : ITweenProgress
{
    public void Begin()
    {
    }

    public void Apply(float progress)
    {
        if (path.Points.Count >= 2)
        {
            transform.Position = path.PointAt(path.Length * progress);
        }
    }
}
