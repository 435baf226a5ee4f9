using System.Numerics;
using Engine;
using game.effects.bullets;

namespace game.units.behaviours.yol;

/// <summary>Yol's attack missile: in area mode it looks different, its hit explodes over an area for the damage it was given and it shows its own impact; otherwise a plain missile.</summary>
public sealed class YolBullet : Missle
{
    public SceneObject? impactAOEVFX;
    public SceneObject? singleDisplay;
    public SceneObject? aoeDisplay;
    public AoeDamageBullet? aoeDamage;
    public bool areaMode;

    public void SetMode(bool area, float damage)
    {
        areaMode = area;
        singleDisplay?.SetActive(!area);
        aoeDisplay?.SetActive(area);
        if (aoeDamage is null)
        {
            return;
        }
        aoeDamage.Enabled = area;
        if (area)
        {
            aoeDamage.Setup(damage, hitLayer, impactAOEVFX);
        }
    }

    public override void Tick()
    {
        base.Tick();
        if (areaMode)
        {
            aoeDamage?.Tick();
        }
    }

    public override void PlayHitFx(Vector3 point)
    {
        if (!areaMode)
        {
            base.PlayHitFx(point);
            return;
        }
        SkillVisual.PlaceAt(impactAOEVFX, point);
    }
}
