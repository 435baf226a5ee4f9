namespace Engine;

/// <summary>
/// A transform's move along a curve at even speed; a curve of fewer than two points leaves it where it is. A spare
/// path (<paramref name="spare"/>) goes back to the tween system for a later jump once the tween has finished.
/// </summary>
internal sealed class TransformPathMove(Transform transform, CurvePath path, bool spare = false) : ITweenProgress
{
    private Transform _transform = transform;

    /// <summary>The path to give back once the tween has finished; none for a path of the caller's.</summary>
    public CurvePath? SparePath => spare ? path : null;

    /// <summary>The curve followed, which a recycled jump fills again for its next use.</summary>
    public CurvePath Path => path;

    /// <summary>Moves <paramref name="transform"/> along the path from its next start on.</summary>
    public void Aim(Transform transform) => _transform = transform;

    public void Begin()
    {
    }

    public void Apply(float progress)
    {
        if (path.Points.Count >= 2)
        {
            _transform.Position = path.PointAt(path.Length * progress);
        }
    }
}
