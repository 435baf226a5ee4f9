using System.Numerics;
using Engine;

/// <summary>When shown the model shrinks to <see cref="scaleFactor"/> of its rest scale and, a second later, grows back, each over <see cref="timeScale"/> s.</summary>
public sealed class AnubUIEffect : HeroUIEffect
{
    public float scaleFactor = 0.8f;
    public float timeScale = 0.6f;

    [NonSerialized]
    private Vector3 _restScale = Vector3.One;
    [NonSerialized]
    private Sequence? _tween;

    protected override void OnEnable()
    {
        base.OnEnable();
        _restScale = Transform.LocalScale;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        KillTween();
    }

    public override void Show()
    {
        base.Show();
        KillTween();
        var sequence = Tweens.Sequence();
        sequence.SetTarget(this);
        sequence.Append(Transform.TweenScale(_restScale * scaleFactor, timeScale));
        sequence.AppendInterval(1);
        sequence.Append(Transform.TweenScale(_restScale, timeScale));
        _tween = sequence;
    }

    private void KillTween()
    {
        if (_tween is null)
        {
            return;
        }
        _tween.Kill();
        _tween = null;
        Transform.LocalScale = _restScale;
    }
}
