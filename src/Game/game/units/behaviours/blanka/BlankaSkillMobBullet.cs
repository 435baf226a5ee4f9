using Engine;

namespace game.units.behaviours.blanka;

/// <summary>The rune visual of Blanka's hero mob: it follows its target for its lifetime, then leaves an impact there and goes back to its pool.</summary>
public sealed class BlankaSkillMobBullet : Component
{
    public SceneObject? impactSample;
    public ParticleEffect? particle;
    public Transform? followTarget;
    public bool isFollowing;

    /// <summary>Seconds the visual follows before it finishes.</summary>
    public float lifetime = 0.8f;

    private float _endTime;

    public void Play(Transform target)
    {
        followTarget = target;
        Transform.Position = target.Position;
        particle?.Play();
        isFollowing = true;
        _endTime = Time.Now + lifetime;
    }

    public void Finish()
    {
        isFollowing = false;
        if (followTarget is { } target)
        {
            SkillVisual.PlaceAt(impactSample, target.Position);
        }
        followTarget = null;
        SceneObject.SetActive(false);
    }

    protected override void Update()
    {
        if (!isFollowing)
        {
            return;
        }
        if (followTarget is { } target)
        {
            Transform.Position = target.Position;
        }
        if (Time.Now >= _endTime)
        {
            Finish();
        }
    }
}
