using Engine;

namespace game.heroes.effects;

/// <summary>When shown the model shrinks to <see cref="ShrinkingUIEffect.scaleFactor"/> of its rest scale and, a second later, grows back, each over <see cref="ShrinkingUIEffect.timeScale"/> s.</summary>
public sealed class AnubUIEffect : ShrinkingUIEffect
{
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
        sequence.Append(Shrink());
        sequence.AppendInterval(1);
        sequence.Append(Transform.TweenScale(RestScale, timeScale));
        Running = sequence;
    }
}
