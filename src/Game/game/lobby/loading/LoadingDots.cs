using System.Numerics;
using Engine;
using Engine.UI;

namespace game.lobby.loading;

/// <summary>A row of dots that light one at a time, each for <see cref="kDotPeriod"/> seconds of real time: a busy mark.</summary>
public sealed class LoadingDots : Component
{
    public const float kDotPeriod = 0.3f;
    public const float kDotSpacing = 32;

    public SceneObject[] dots = [];

    private float _time;

    /// <summary>Adds three dots of the colour on the element, centred at <paramref name="center"/> from its middle, and the component that lights them.</summary>
    public static LoadingDots AddTo(Graphic element, Vector2 center, Color color)
    {
        var busy = element.SceneObject.AddComponent<LoadingDots>();
        busy.dots = new SceneObject[3];
        for (var i = 0; i < busy.dots.Length; i++)
        {
            var dot = UiFactory.Image(element, $"Dot {i}", color, 8);
            dot.RectTransform.At(new Vector2(0.5f, 0.5f), center + new Vector2((i - 1) * kDotSpacing, 0), new Vector2(16, 16));
            busy.dots[i] = dot.SceneObject;
        }
        return busy;
    }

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
