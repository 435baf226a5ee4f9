using Engine;
using game.effects.bullets;
using game.effects.traps;

namespace game.effects.buffs.hero;

/// <summary>
/// Effect components a buff puts on one bullet or trap for its flight or life: each is added to the object and, when
/// the bullet finishes or the trap closes, removed at once together with its handler. Components the object carried
/// before are left alone.
/// </summary>
public static class BuffEffectComponents
{
    public static T AddUntilFinished<T>(BaseBullet bullet) where T : BaseBulletEffect, new()
    {
        var effect = bullet.AddComponent<T>();
        Action<BaseBullet>? onFinished = null;
        onFinished = finished =>
        {
            finished.onFinished -= onFinished;
            World.DestroyImmediate(effect);
        };
        bullet.onFinished += onFinished;
        return effect;
    }

    public static T AddUntilClosed<T>(BaseTrap trap) where T : BaseTrapEffect, new()
    {
        var effect = trap.AddComponent<T>();
        Action<BaseTrap>? onClosed = null;
        onClosed = closed =>
        {
            closed.onClosed -= onClosed;
            World.DestroyImmediate(effect);
        };
        trap.onClosed += onClosed;
        return effect;
    }
}
