using Engine;
using Range = kolra.data.Range;

namespace kolra.meta.rewards;

/// <summary>
/// Units drop from this element: each falls <see cref="dropY"/> with a bounce while it slides sideways by a random
/// part of ±<see cref="expandX"/> pushed out by <see cref="paddingX"/>, then flies to the target.
/// </summary>
public sealed class AnimDropConfig : AnimConfig
{
    public float overshoot = 200;
    public float dropY = 100;
    public float paddingX = 50;
    public float expandX = 200;
    public Range scale = new(0.7f, 1);
    public Range dropDuration = new(0.5f, 1);
    public Range flyDuration = new(0.5f, 1);
    public Range expand;

    /// <summary>Drops need no spawn points.</summary>
    public override void GeneratePoints()
    {
    }

    public override void Collect(int amount)
    {
        base.Collect(amount);
        SpawnUnits(scale, (unit, _) =>
        {
            var duration = dropDuration.Random();
            var offset = expand.Random();
            var toX = offset + paddingX * MathF.Sign(offset);
            Tweens.Start(duration, () =>
            {
                var fromX = unit.anchoredPosition.X;
                return t => unit.anchoredPosition = unit.anchoredPosition with { X = fromX + (toX - fromX) * t };
            }).SetEase(Ease.Linear).SetTarget(unit).SetIgnoreTimeScale();
            Tweens.Start(duration, () =>
            {
                var fromY = unit.anchoredPosition.Y;
                return t => unit.anchoredPosition = unit.anchoredPosition with { Y = fromY + (-dropY - fromY) * t };
            }).SetEase(Ease.OutBounce, overshoot).SetTarget(unit).SetIgnoreTimeScale()
                .OnComplete(() => FlyToTarget(unit, flyDuration.Random()));
        });
    }

    /// <summary>Sets <see cref="expand"/> from <see cref="expandX"/> when made, so a request played at once spreads too.</summary>
    protected override void Awake() => expand = new Range(-expandX, expandX);
}
