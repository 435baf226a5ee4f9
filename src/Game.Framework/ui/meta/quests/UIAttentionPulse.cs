using System.Numerics;
using Engine;

namespace kolra.ui.meta.quests;

/// <summary>A button's call for attention: its object swells and shrinks back again and again on real time while it plays.</summary>
public sealed class UIAttentionPulse : Component
{
    public float scale = 1.08f;
    public float halfPeriod = 0.4f;

    public bool IsPlaying => Tweens.IsTweening(this);

    /// <summary>Plays from its start: the object at unit scale, swelling first.</summary>
    public void Play()
    {
        Rewind();
        Transform.TweenScale(scale, halfPeriod).SetLoops(-1, LoopType.Yoyo).SetIgnoreTimeScale().SetTarget(this);
    }

    /// <summary>Stops and puts the object back at unit scale.</summary>
    public void Rewind()
    {
        Tweens.Kill(this);
        Transform.LocalScale = Vector3.One;
    }
}
