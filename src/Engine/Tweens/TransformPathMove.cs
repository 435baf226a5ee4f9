namespace Engine;

/// <summary>
/// A transform's move along a curve at even speed; a curve of fewer than two points leaves it where it is. A spare
/// path (<paramref name="spare"/>) goes back to the tween system for a later jump once the tween has finished.
/// </summary>
internal sealed class TransformPathMove(Transform transform, CurvePath path, bool spare = false) : ITweenProgress
{
    /// <summary>The path to give back once the tween has finished; none for a path of the caller's.</summary>
    public CurvePath? SparePath => spare ? path : null;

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
