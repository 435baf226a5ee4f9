using System.Numerics;
using Engine;

namespace game.lobby.coins;

/// <summary>Where the coins of the coin fly land: <see cref="userProfileTrans"/> pulses as each coin shrinks into it.</summary>
public sealed class TargetCoinAnimManager : Component
{
    public static readonly Vector3 kPulseScale = new(0.8f, 0.8f, 1);
    public const float kPulseIn = 0.15f;
    public const float kPulseOut = 0.1f;

    public Transform? userProfileTrans;

    /// <summary>Scales the target down to 0.8 in 0.15 s and back to 1 in 0.1 s.</summary>
    public void Pulse()
    {
        if (userProfileTrans is not { } pulsed)
        {
            return;
        }
        Tweens.Kill(pulsed);
        pulsed.TweenScale(kPulseScale, kPulseIn).SetIgnoreTimeScale()
            .OnComplete(() => pulsed.TweenScale(Vector3.One, kPulseOut).SetIgnoreTimeScale());
    }
}
