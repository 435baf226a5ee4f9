using Engine;
using kolra;

namespace game.shop.currencies;

/// <summary>
/// Plays a short pooled burst for a currency at a target's world position: coins, cash, gold and energy, each from its
/// own template (sparks in the currency's colours that fly out, fall and fade, then give the instance back to the pool).
/// The match board plays the gold burst at the slot a bought hero lands in.
/// </summary>
public sealed class CurrencyParticle : SingletonMono<CurrencyParticle>
{
    public SceneObject coinTemplate = null!;
    public SceneObject cashTemplate = null!;
    public SceneObject goldTemplate = null!;
    public SceneObject energyTemplate = null!;

    public static SceneObject? PlayCoinAt(Transform target) => Ins.ShowCoin(target);

    public static SceneObject? PlayCashAt(Transform target) => Ins.ShowCash(target);

    public static SceneObject? PlayGoldAt(Transform target) => Ins.ShowGold(target);

    public static SceneObject? PlayEnergyAt(Transform target) => Ins.ShowEnergy(target);

    public SceneObject? ShowCoin(Transform target) => Show(coinTemplate, target);

    public SceneObject? ShowCash(Transform target) => Show(cashTemplate, target);

    public SceneObject? ShowGold(Transform target) => Show(goldTemplate, target);

    public SceneObject? ShowEnergy(Transform target) => Show(energyTemplate, target);

    protected override void Awake()
    {
        base.Awake();
        coinTemplate = Template("currency/coin", new Color(255, 206, 84), 14);
        cashTemplate = Template("currency/cash", new Color(110, 220, 120), 14);
        goldTemplate = Template("currency/gold", new Color(255, 180, 40), 18);
        energyTemplate = Template("currency/energy", new Color(120, 210, 255), 12);
    }

    private static SceneObject? Show(SceneObject template, Transform target)
    {
        if (PoolSystem.RequireObject(template) is not { } instance)
        {
            return null;
        }
        instance.Transform.Position = target.Position;
        instance.GetComponent<ParticleEffect>()?.Play();
        return instance;
    }

    private static SceneObject Template(string name, Color color, int count)
    {
        var template = SceneObject.CreateDetached(name);
        var burst = template.AddComponent<ParticleEffect>();
        burst.color = color;
        burst.burstCount = count;
        burst.startSpeed = 2.5f;
        burst.startSize = 0.16f;
        burst.lifetime = 0.6f;
        burst.gravity = new System.Numerics.Vector3(0, -5, 0);
        burst.deactivateWhenDone = true;
        return template;
    }
}
