/*
 * Assembles a mob's scene objects in code. Create makes a capsule body with a MobController and
 * passes it to AddBar, which also takes a mob built elsewhere, of any MobController type. AddBar
 * hangs a HUD child on the mob, has Fill make each strip, stores the parts in a UIMobHUD, and
 * finally links the mob to its HUDMob and centre.
 */
using System.Numerics;
using Engine;

namespace game.units.mobs;

/// <summary>Builds a plain mob object: a body, and over it the bar with its shield, magic-shield, hit-point and mana fills, text and stun pips.</summary>
public static class MobModel
{
    /// <summary>
    /// Shared by the strips, so the fills cover the same span as the backing.
    /// </summary>
    private const float kBarWidth = 1.2f;

    public static MobController Create(string name)
    {
        var body = new SceneObject(name);
        var shape = body.AddComponent<ShapeRenderer>();
        shape.shape = ShapeKind.Capsule;
        shape.size = new Vector3(0.5f, 0.8f, 0.5f);
        shape.color = new Color(200, 80, 70);
        return AddBar(body.AddComponent<MobController>(), 1.1f);
    }

    /// <summary>Gives the mob its bar at the height above its origin; the mob's centre is its own object.</summary>
    public static T AddBar<T>(T mob, float height) where T : MobController
    {
        var body = mob.SceneObject;
        var hudObject = body.AddChild("HUD");
        hudObject.Transform.LocalPosition = new Vector3(0, height, 0);
        var view = hudObject.AddComponent<UIMobHUD>();
        var container = hudObject.AddChild("Bar");
        view.container = container;
        // Fill starts a strip empty, so the backing is set to full here. The layers rise from
        // -0.01 to 0.03 in local Y, which keeps the strips from lying in one plane.
        Fill(container, "Back", new Color(30, 30, 30), 0, -0.01f).fillAmount = 1;
        view.shield = Fill(container, "Shield", new Color(230, 230, 230), 0, 0);
        view.magicShield = Fill(container, "Magic shield", new Color(160, 100, 255), 0, 0.01f);
        view.healBar = Fill(container, "Hit points", new Color(60, 200, 70), 0, 0.02f);
        var manaContainer = hudObject.AddChild("Mana");
        view.manaContainer = manaContainer;
        view.manaBar = Fill(manaContainer, "Mana bar", new Color(70, 140, 255), 0.16f, 0.03f);
        var text = container.AddChild("Text").AddComponent<TextRenderer>();
        text.Transform.LocalPosition = new Vector3(0, 0.1f, -0.25f);
        text.fontSize = 18;
        text.ReserveDigits();
        view.healText = text;
        var stun = hudObject.AddChild("Stun");
        view.containerStun = stun;
        view.counterStun = Enumerable.Range(0, 3).Select(i =>
        {
            var pip = stun.AddChild($"Pip {i}");
            // Pips run from the left in steps of 0.2: x is -0.5, -0.3 and -0.1.
            pip.Transform.LocalPosition = new Vector3(-0.5f + i * 0.2f, 0.05f, 0.32f);
            var pipShape = pip.AddComponent<ShapeRenderer>();
            pipShape.size = new Vector3(0.12f);
            pipShape.color = new Color(255, 220, 60);
            return pip;
        }).ToArray();
        // The pips start hidden as a group, through their parent.
        stun.SetActive(false);
        mob.hudHeal = hudObject.AddComponent<HUDMob>();
        mob.center = body.Transform;
        return mob;
    }

    /// <summary>
    /// The row shifts a strip along local Z, and the layer lifts it along local Y. The mana bar
    /// alone uses a row other than 0.
    /// </summary>
    private static HudFill Fill(SceneObject parent, string name, Color color, float row, float layer)
    {
        var child = parent.AddChild(name);
        child.Transform.LocalPosition = new Vector3(0, layer, row);
        var shape = child.AddComponent<ShapeRenderer>();
        shape.color = color;
        shape.size = Vector3.One;
        var fill = child.AddComponent<HudFill>();
        fill.width = kBarWidth;
        fill.height = 0.12f;
        fill.fillAmount = 0;
        return fill;
    }
}
