using System.Collections;
using System.Numerics;
using Engine;

namespace game.effects;

/// <summary>
/// A pooled effect that plays for <see cref="playBackTime"/> seconds of game time after its last <see cref="Play"/>,
/// optionally following a transform, then stops itself and goes back to its pool (its object is deactivated). It also
/// stops as soon as what it follows is destroyed or deactivated.
/// </summary>
public sealed class VFXPlayback : Component
{
    public float playBackTime = 1;
    public Action onEndPlayBack = static () => { };
    public Transform? followTarget;
    public bool following;
    public Vector3 followOffset = Vector3.Zero;
    public float startTime;

    private ParticleEffect? _particles;
    private Routine? _playback;

    private ParticleEffect? Particles => _particles ??= GetComponent<ParticleEffect>();

    public void Play()
    {
        SceneObject.SetActive(true);
        if (Particles is { } particles)
        {
            particles.Stop(clear: true);
            particles.Play();
        }
        startTime = Time.Now;
        _playback?.Stop();
        _playback = StartRoutine(Playback());
    }

    public void Follow(Transform target, Vector3 offset)
    {
        followTarget = target;
        followOffset = offset;
        following = true;
    }

    public void Stop()
    {
        following = false;
        followTarget = null;
        SceneObject.SetActive(false);
        Particles?.Stop();
    }

    private IEnumerator Playback()
    {
        while (true)
        {
            var lost = following && (followTarget is null || !followTarget.SceneObject.IsAlive() || !followTarget.SceneObject.ActiveInHierarchy);
            if (Time.Now - startTime > playBackTime || lost)
            {
                Stop();
                yield break;
            }
            if (followTarget is not null)
            {
                Transform.Position = followTarget.Position + followOffset;
            }
            yield return Wait.EndOfFrame;
        }
    }
}
