/*
 * Listens to the broker's unit state event while enabled. Each event makes a new text object,
 * which is kept in a list with its birth time; the update moves the listed texts up and destroys
 * those past their lifetime.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using game.battle.broker;

namespace game.battle.units;

/// <summary>Floats each unit popup as a text over the unit's centre that rises for a second, coloured and labelled by its kind.</summary>
public sealed class UnitStatePopups : Component
{
    private const float kLifetime = 1;

    private readonly List<(TextRenderer Text, float Born)> _shown = new();

    protected override void OnEnable() => GameBroker.onUnitStateUpdated += Show;

    /// <summary>
    /// The event is static, so a handler left on it would keep this component reachable and still
    /// making texts.
    /// </summary>
    protected override void OnDisable() => GameBroker.onUnitStateUpdated -= Show;

    protected override void Update()
    {
        // Runs backwards so that removing an entry does not skip the one after it.
        for (var i = _shown.Count - 1; i >= 0; i--)
        {
            var (text, born) = _shown[i];
            if (Time.Now - born > kLifetime)
            {
                World.Destroy(text.SceneObject);
                _shown.RemoveAt(i);
                continue;
            }
            // One unit per second, so a text climbs about one unit in its lifetime.
            text.Transform.Position += new Vector3(0, Time.DeltaTime, 0);
        }
    }

    private void Show(Transform center, StateUpdateData popup)
    {
        var text = new SceneObject("Popup").AddComponent<TextRenderer>();
        // The position is taken once, so the text does not follow a unit that moves on or dies.
        text.Transform.Position = center.Position + new Vector3(0, 1.2f, 0);
        text.text = Label(popup);
        text.color = ColorOf(popup.type);
        text.fontSize = popup.type is StateUpdateType.CriticalHit or StateUpdateType.MagicCriticalDamage ? 40 : 28;
        _shown.Add((text, Time.Now));
    }

    /// <summary>
    /// Worded outcomes drop the value; shield blocks put it in brackets, so 35 shows as (35), and
    /// healing shows +35.
    /// </summary>
    private static string Label(StateUpdateData popup) => popup.type switch
    {
        StateUpdateType.Dodged => "dodge",
        StateUpdateType.Miss => "miss",
        StateUpdateType.HitBlocked or StateUpdateType.MagicBlocked => "block",
        StateUpdateType.Invulnerable => "immune",
        StateUpdateType.ShieldBlocked or StateUpdateType.MagicShieldBlocked => "(" + Number(popup.value) + ")",
        StateUpdateType.HealRecovery => "+" + Number(popup.value),
        _ => Number(popup.value),
    };

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static Color ColorOf(StateUpdateType type) => type switch
    {
        StateUpdateType.CriticalHit => new Color(255, 150, 40),
        StateUpdateType.MagicDamage or StateUpdateType.MagicCriticalDamage => new Color(120, 160, 255),
        StateUpdateType.ShieldBlocked => new Color(200, 200, 200),
        StateUpdateType.MagicShieldBlocked => new Color(170, 120, 255),
        StateUpdateType.HealRecovery => new Color(90, 230, 90),
        StateUpdateType.Dodged or StateUpdateType.Miss or StateUpdateType.HitBlocked => new Color(240, 240, 120),
        _ => Color.White,
    };
}
