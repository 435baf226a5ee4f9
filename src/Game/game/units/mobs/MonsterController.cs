using Engine;

namespace game.units.mobs;

/// <summary>
/// An ordinary wave mob: a <see cref="MobController"/> whose body (its animation and every renderer below it) shows
/// while it is in play, with the one <see cref="BaseMonsterBehaviour"/> its template carries giving it its trait. The
/// behaviour hears the spawn, every frame in play and the removal. A template without a behaviour is a content fault:
/// its first monster logs it once for the world and the monster walks without a trait.
/// </summary>
public sealed class MonsterController : MobController
{
    private ClipPlayer? _animation;
    private List<Renderer>? _renderers;
    private BaseMonsterBehaviour? _behaviour;
    private bool _looked;

    /// <summary>The template's behaviour, looked up once; none for a template without one.</summary>
    public BaseMonsterBehaviour? Behaviour
    {
        get
        {
            LookUp();
            return _behaviour;
        }
    }

    public override void Activate()
    {
        base.Activate();
        LookUp();
        _animation?.SceneObject.SetActive(true);
        SetRenderersEnabled(true);
        _behaviour?.OnSpawn();
    }

    public override void Disappear()
    {
        if (!active)
        {
            return;
        }
        base.Disappear();
        _animation?.SceneObject.SetActive(false);
        SetRenderersEnabled(false);
        _behaviour?.OnDespawn();
    }

    protected override void Update()
    {
        if (active)
        {
            _behaviour?.OnUpdate();
        }
    }

    private void SetRenderersEnabled(bool enabled)
    {
        foreach (var renderer in _renderers!)
        {
            renderer.Enabled = enabled;
        }
    }

    private void LookUp()
    {
        if (_looked)
        {
            return;
        }
        _looked = true;
        _animation = GetComponentInChildren<ClipPlayer>(includeInactive: true);
        _renderers = SceneObject.GetComponentsInChildren<Renderer>(includeInactive: true);
        _behaviour = GetComponent<BaseMonsterBehaviour>();
        if (_behaviour is null && World.Require().State<ReportedTemplates>().names.Add(SceneObject.Name))
        {
            Log.Error($"Monster template {SceneObject.Name} has no monster behaviour; its monsters walk without a trait.");
        }
    }

    /// <summary>The monster templates of the world already reported for a missing behaviour.</summary>
    private sealed class ReportedTemplates
    {
        public readonly HashSet<string> names = new();
    }
}
