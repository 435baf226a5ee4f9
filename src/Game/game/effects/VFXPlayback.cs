using System.Collections;
using System.Numerics;
using Engine;

namespace game.effects;

/// <summary>
/// A pooled effect that plays for <see cref="playBackTime"/> seconds of game time after its last <see cref="Play"/>,
/// optionally following a transform, then stops itself and goes back to its pool (its object is deactivated). It also
/// stops as soon as what it follows is destroyed or deactivated. Its playback runs at the end of each frame on a
/// recycled routine with a body it keeps, so playing makes no garbage.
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
    [NonSerialized] private Routine? _playback;
    [NonSerialized] private int _playbackGeneration;
    [NonSerialized] private readonly PlaybackBody _body;

    public VFXPlayback() => _body = new PlaybackBody(this);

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
        if (_playback is { } running && running.Generation == _playbackGeneration)
        {
            running.Stop();
        }
        _playback = StartRecycledRoutine(_body);
        _playbackGeneration = _playback.Generation;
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

    /// <summary>One step of the playback: stops once the time is over or the followed object is lost, else follows it.</summary>
    private bool Step()
    {
        var lost = following && (followTarget is null || !followTarget.SceneObject.IsAlive() || !followTarget.SceneObject.ActiveInHierarchy);
        if (Time.Now - startTime > playBackTime || lost)
        {
            Stop();
            return false;
        }
        if (followTarget is not null)
        {
            Transform.Position = followTarget.Position + followOffset;
        }
        return true;
    }

    /// <summary>The playback as a routine body: a step, then a wait for the end of the frame, until a step ends it.</summary>
    private sealed class PlaybackBody(VFXPlayback playback) : IEnumerator
    {
        public object? Current => Wait.EndOfFrame;

        public bool MoveNext() => playback.Step();

        public void Reset()
        {
        }
    }
}
