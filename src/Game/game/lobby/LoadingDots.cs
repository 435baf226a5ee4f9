using Engine;

/// <summary>A row of dots that light one at a time, each for <see cref="kDotPeriod"/> seconds of real time: a busy mark.</summary>
public sealed class LoadingDots : Component
{
    public const float kDotPeriod = 0.3f;

    public SceneObject[] dots = [];

    private float _time;

    protected override void Update()
    {
        _time += Time.UnscaledDeltaTime;
        var lit = (int)(_time / kDotPeriod) % Math.Max(1, dots.Length);
        for (var i = 0; i < dots.Length; i++)
        {
            dots[i].SetActive(i == lit);
        }
    }
}
