using System.Numerics;
using Engine;

namespace game.heroes.effects;

/// <summary>
/// Base of the effects that shrink the model from its rest scale (kept on enable) to <see cref="scaleFactor"/> of it
/// over <see cref="timeScale"/> s with one running step at a time; stopping that step puts the rest scale back.
/// </summary>
public abstract class ShrinkingUIEffect : HeroUIEffect
{
    public float scaleFactor = 0.8f;
    public float timeScale = 0.6f;

    [NonSerialized]
    private Vector3 _restScale = Vector3.One;
    [NonSerialized]
    private Tween? _tween;

    protected Vector3 RestScale => _restScale;

    protected Tween? Running
    {
        get => _tween;
        set => _tween = value;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _restScale = Transform.LocalScale;
    }

    /// <summary>Stops the running step and puts the rest scale back.</summary>
    protected void KillTween()
    {
        if (_tween is null)
        {
            return;
        }
        _tween.Kill();
        _tween = null;
        Transform.LocalScale = _restScale;
    }

    protected Tween Shrink() => Transform.TweenScale(_restScale * scaleFactor, timeScale);
}
