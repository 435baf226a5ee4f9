using Engine;

/// <summary>
/// A hero standing on a board slot: its side, slot, combat record, control and touch flags, and the board's callbacks
/// for release, drag and selection.
/// </summary>
public sealed class HeroController : Component
{
    public CharacterController? side;
    public ActorSlot? slot;
    public bool isLocal;
    public bool running;
    public bool paused;
    public bool allowCritical = true;
    public bool touchEnabled;
    public int viewId;
    public HeroData data = new();
    public MobController? target;
    public Func<HeroController, bool>? onCheckReleaseHero;
    public Action<HeroController>? onHeroDragged;
    public Action<HeroController>? onSelected;

    private readonly List<HeroStatusEffect> _statusEffects = new();

    public int HeroId => data.heroId;

    public int Grade => data.star;

    public void Initialize(HeroData heroData) => data = heroData;

    /// <summary>Brings a placed hero into play.</summary>
    public void Activate() => running = true;

    /// <summary>The slot takes the hero and the hero moves there.</summary>
    public void PlaceInSlot(ActorSlot newSlot)
    {
        slot = newSlot;
        Transform.Position = newSlot.Transform.Position;
        newSlot.InstallHero(this);
    }

    /// <summary>The slot drops the hero; the slot it left, or none.</summary>
    public ActorSlot? LeaveSlot()
    {
        var left = slot;
        slot = null;
        left?.UninstallHero();
        return left;
    }

    public IReadOnlyList<HeroStatusEffect> StatusEffects => _statusEffects;

    /// <summary>The skin component of the hero's model, or none.</summary>
    public HeroSkins? Skins => GetComponentInChildren<HeroSkins>();

    /// <summary>Sets the star, the star's stat multiplier and the model scale of that star's row.</summary>
    public void SetStar(int star)
    {
        data.star = (byte)star;
        var row = GameConfig.Ins?.FindStarConfig(star);
        data.starMultiplier = row?.multiplyValue ?? 1;
        Transform.LocalScale = System.Numerics.Vector3.One * (row?.scale ?? 1);
    }

    public void AddStatusEffect(HeroStatusEffect effect) => _statusEffects.Add(effect);

    public void RemoveStatusEffectsOfType(StatusEffectType type) => _statusEffects.RemoveAll(effect => effect.Type == type);

    public void ClearStatusEffects() => _statusEffects.Clear();

    /// <summary>Hands slot, star and level to the other hero.</summary>
    public void CopyStateTo(HeroController other)
    {
        other.data.star = data.star;
        other.data.level = data.level;
        if (LeaveSlot() is { } left)
        {
            other.PlaceInSlot(left);
        }
    }

    public void Pause() => paused = true;

    public void Resume() => paused = false;

    public void SetTarget(MobController? mob) => target = mob;

    public void SetTouchEnabled(bool enabled) => touchEnabled = enabled;

    /// <summary>Shows or hides the hero's model (its children).</summary>
    public void SetModelVisible(bool visible)
    {
        foreach (var child in SceneObject.GetChildren(includeInactive: true))
        {
            child.SetActive(visible);
        }
    }
}
