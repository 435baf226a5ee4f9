using System.Numerics;
using Engine;
using Engine.UI;
using kolra;

namespace game.shop.currencies;

/// <summary>
/// Plays a short pooled burst for a currency at a target: coins, cash, gold and energy, each from its own template
/// (sparks in the currency's colours that fly out, fall and fade, then give the instance back to the pool). A target
/// in the world gets the world burst at its position; a widget gets the interface burst, drawn on the interface's
/// particle layer over the widget's centre. The match board plays the gold burst at the slot a bought hero lands in;
/// the match screen's buy and level-up buttons play it at the button.
/// </summary>
public sealed class CurrencyParticle : SingletonMono<CurrencyParticle>
{
    public SceneObject coinTemplate = null!;
    public SceneObject cashTemplate = null!;
    public SceneObject goldTemplate = null!;
    public SceneObject energyTemplate = null!;
    public SceneObject uiCoinTemplate = null!;
    public SceneObject uiCashTemplate = null!;
    public SceneObject uiGoldTemplate = null!;
    public SceneObject uiEnergyTemplate = null!;

    public static SceneObject? PlayCoinAt(Transform target) => Ins.ShowCoin(target);

    public static SceneObject? PlayCashAt(Transform target) => Ins.ShowCash(target);

    public static SceneObject? PlayGoldAt(Transform target) => Ins.ShowGold(target);

    public static SceneObject? PlayEnergyAt(Transform target) => Ins.ShowEnergy(target);

    public SceneObject? ShowCoin(Transform target) => Show(coinTemplate, uiCoinTemplate, target);

    public SceneObject? ShowCash(Transform target) => Show(cashTemplate, uiCashTemplate, target);

    public SceneObject? ShowGold(Transform target) => Show(goldTemplate, uiGoldTemplate, target);

    public SceneObject? ShowEnergy(Transform target) => Show(energyTemplate, uiEnergyTemplate, target);

    protected override void Awake()
    {
        base.Awake();
        (coinTemplate, uiCoinTemplate) = Templates("currency/coin", new Color(255, 206, 84), 14);
        (cashTemplate, uiCashTemplate) = Templates("currency/cash", new Color(110, 220, 120), 14);
        (goldTemplate, uiGoldTemplate) = Templates("currency/gold", new Color(255, 180, 40), 18);
        (energyTemplate, uiEnergyTemplate) = Templates("currency/energy", new Color(120, 210, 255), 12);
    }

    private static SceneObject? Show(SceneObject template, SceneObject uiTemplate, Transform target)
    {
        var widget = target.SceneObject.GetComponentInParent<Canvas>() is not null ? target.SceneObject.GetComponent<RectTransform>() : null;
        if (PoolSystem.RequireObject(widget is null ? template : uiTemplate) is not { } instance)
        {
            return null;
        }
        if (widget is not null)
        {
            UiSystem.Require().Particles.PlayAt(instance.GetComponent<RectTransform>()!, widget);
            return instance;
        }
        instance.Transform.Position = target.Position;
        instance.GetComponent<ParticleEffect>()?.Play();
        return instance;
    }

    private static (SceneObject World, SceneObject Interface) Templates(string name, Color color, int count) =>
        (Template(name, color, count), InterfaceTemplate(name + "/ui", color, count));

    private static SceneObject InterfaceTemplate(string name, Color color, int count)
    {
        var template = SceneObject.CreateDetached(name);
        template.AddComponent<RectTransform>().sizeDelta = Vector2.Zero;
        var burst = template.AddComponent<UiParticles>();
        burst.color = color;
        burst.burstCount = count;
        burst.deactivateWhenDone = true;
        return template;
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
        burst.gravity = new Vector3(0, -5, 0);
        burst.deactivateWhenDone = true;
        return template;
    }
}
