using System.Numerics;
using Engine;
using Range = kolra.data.Range;

namespace kolra.meta.rewards;

/// <summary>
/// Units burst out of this element to points on a ring between <see cref="radius"/> × √0.5 and <see cref="radius"/>,
/// then fly to the target.
/// </summary>
public sealed class AnimExploseConfig : AnimConfig
{
    public float radius = 100;
    public Range scale = new(0.5f, 0.7f);
    public Range exploseDuration = new(0.5f, 1);
    public Range flyDuration = new(0.3f, 0.6f);
    public Ease exploseEase = Ease.OutCubic;

    /// <summary>One point per unit at a random angle and a distance of <see cref="radius"/> × √(a draw in 0.5..1).</summary>
    public override void GeneratePoints()
    {
        Points.Clear();
        for (var i = 0; i < maxUnit; i++)
        {
            var angle = GameRandom.Value * 2 * MathF.PI;
            var distance = radius * MathF.Sqrt(GameRandom.Range(0.5f, 1f));
            Points.Add(new Vector3(distance * MathF.Cos(angle), distance * MathF.Sin(angle), 0));
        }
    }

    public override void Collect(int amount)
    {
        base.Collect(amount);
        SpawnUnits(scale, (unit, i) =>
        {
            var point = new Vector2(Points[i].X, Points[i].Y);
            Tweens.Start(exploseDuration.Random(), () =>
            {
                var from = unit.anchoredPosition;
                return t => unit.anchoredPosition = Vector2.Lerp(from, point, t);
            }).SetEase(exploseEase).SetTarget(unit).SetIgnoreTimeScale()
                .OnComplete(() => FlyToTarget(unit, flyDuration.Random()));
        });
    }
}
