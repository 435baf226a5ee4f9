using System.Numerics;
using Engine;
using game.battle.board;
using game.effects.traps;
using game.units.heroes;

namespace game.effects.bullets;

/// <summary>
/// A lobbed bomb: it flies from <see cref="LaunchPoint"/> with its own easing, and where it lands it sets off at once
/// every open bomb lying within <see cref="DetonateRadius"/>, each then exploding over that radius, before it lays its
/// own bomb carrying <see cref="BombStunDuration"/>. Its visible parts hide on landing while the bullet itself stays
/// out of its pool for <see cref="delayHide"/> seconds of real time.
/// </summary>
public sealed class ParabolBulllet : TrapBullet
{
    /// <summary>The visible parts.</summary>
    public List<SceneObject> objs = new();

    public BombTrap? bombTrap;

    /// <summary>The layers of the lying bombs' colliders.</summary>
    public int hitLayer = Physics.AllLayers;

    // Hides the landed bullet's object it is handed, one handler for every bullet.
    private static readonly Action<object> s_hide = static target => ((SceneObject)target).SetActive(false);

    [NonSerialized] private readonly List<Collider> _near = new(CharacterController.kUnitListRoom);

    public Ease ease = Ease.Linear;

    /// <summary>Real seconds the landed bullet stays active, its parts hidden.</summary>
    public float delayHide = 0.4f;

    public Transform? LaunchPoint { get; set; }

    /// <summary>Seconds of the stun the new bomb deals when another bomb sets it off.</summary>
    public float BombStunDuration { get; set; }

    public float DetonateRadius { get; set; }

    public override BaseTrap? TrapTemplate() => bombTrap;

    protected override void OnEnable() => SetPartsActive(true);

    protected override Vector3 LaunchStart(HeroController hero) => LaunchPoint?.Position ?? base.LaunchStart(hero);

    protected override Ease LobEase => ease;

    protected override void OnLanded()
    {
        if (delayHide > 0)
        {
            SetPartsActive(false);
            Tweens.RecycledDelayedCall(delayHide, s_hide, SceneObject, ignoreTimeScale: true).SetTarget(SceneObject);
        }
        else
        {
            SceneObject.SetActive(false);
        }
        if (SideEnabled)
        {
            Impact();
        }
    }

    /// <summary>Every open bomb lying within reach explodes at once over the detonation radius; then the new bomb lies down.</summary>
    protected override void Impact()
    {
        foreach (var collider in Physics.OverlapSphere(targetPosition, DetonateRadius, _near, hitLayer))
        {
            if (collider.GetComponent<BombTrap>() is { IsOpen: true, IsActiveAndEnabled: true } bomb)
            {
                bomb.radius = DetonateRadius;
                bomb.Detonate();
            }
        }
        base.Impact();
    }

    protected override BaseTrap? SpawnTrap()
    {
        var trap = base.SpawnTrap();
        if (trap is BombTrap bomb)
        {
            bomb.StunDuration = BombStunDuration;
        }
        return trap;
    }

    private void SetPartsActive(bool active)
    {
        foreach (var part in objs)
        {
            part.SetActive(active);
        }
    }
}
