using Engine;
using kolra;

namespace game.units.mobs;

/// <summary>
/// A monster that fades from sight in a cycle: <see cref="skillCD"/> seconds visible, then <see cref="inviDuration"/>
/// seconds invisible (its ghost body shown, its effect playing, untargetable), and so on from its spawn until it leaves
/// play; leaving play cancels a scheduled fade, and a new life starts visible. The cycle runs on the game clock on
/// every peer.
/// </summary>
public sealed class MonsterS6Skill : BaseMonsterBehaviour
{
    public float skillCD = 7;
    public float inviDuration = 3;
    public SceneObject? normalModel;
    public SceneObject? inviModel;
    public ParticleEffect? invisibleVFX;

    private bool _invisible;
    private float _invisibleUntil;
    private bool _cycleScheduled;
    private LateExecutionHandle? _scheduledCall;
    private readonly Action _becomeInvisible;

    /// <summary>The handler is made with the skill rather than at its first use.</summary>
    public MonsterS6Skill() => _becomeInvisible = BecomeInvisible;

    public bool Invisible => _invisible;

    public override void OnSpawn()
    {
        base.OnSpawn();
        _invisible = false;
        invisibleVFX?.Stop();
        _cycleScheduled = false;
        normalModel?.SetActive(true);
        inviModel?.SetActive(false);
    }

    public override void OnUpdate()
    {
        if (_invisible && Time.Now >= _invisibleUntil)
        {
            EndInvisibility();
            _cycleScheduled = false;
        }
        if (_invisible || _cycleScheduled)
        {
            return;
        }
        _scheduledCall = Executor.RunAfterDelay(skillCD, _becomeInvisible);
        _cycleScheduled = true;
    }

    public override void OnDespawn()
    {
        base.OnDespawn();
        Executor.Stop(_scheduledCall);
        _scheduledCall = null;
    }

    private void BecomeInvisible()
    {
        _scheduledCall = null;
        _invisible = true;
        _invisibleUntil = Time.Now + inviDuration;
        if (invisibleVFX is not null)
        {
            invisibleVFX.SceneObject.SetActive(true);
            if (invisibleVFX.IsStopped)
            {
                invisibleVFX.Play();
            }
        }
        normalModel?.SetActive(false);
        inviModel?.SetActive(true);
        Controller.SetTargetable(false);
    }

    private void EndInvisibility()
    {
        _invisible = false;
        invisibleVFX?.Stop();
        normalModel?.SetActive(true);
        inviModel?.SetActive(false);
        Controller.SetTargetable(true);
    }
}
