namespace Engine;

/// <summary>Shapes of a tween's progress from 0 to 1 (see <see cref="Easing"/>).</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    OutSine,
    InBack,
    OutBack,
    InOutBack,
    OutBounce,
    OutElastic,
    InFlash,
    InSine,
    OutCubic,
    InOutQuint,
}
