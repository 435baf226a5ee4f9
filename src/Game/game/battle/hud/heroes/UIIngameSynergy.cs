using Engine;
using Engine.UI;
using game.effects.synergy;
using game.heroes.synergies;

namespace game.battle.hud.heroes;

/// <summary>
/// One synergy of a side in the panel: origin or class background, its name and the reached tier's count over the
/// largest tier's count. A button on its object opens the synergy's group tooltip for its side.
/// </summary>
public sealed class UIIngameSynergy : Component
{
    public bool isOpponent;
    public Image? background;
    public Color origin = new(120, 80, 160);
    public Color clazz = new(60, 110, 170);
    public TextLabel? nameText;
    public TextLabel? active;

    public SynergyEffectTracker? Tracker { get; private set; }

    protected override void Awake()
    {
        if (GetComponent<Button>() is { } button)
        {
            button.Clicked += OnClick;
        }
    }

    /// <summary>The group tooltip of the synergy, listing the opponent's in-match heroes on the opponent's panel.</summary>
    public void OnClick()
    {
        if (Tracker is { } tracker)
        {
            SynergyGroupTooltip.Show(Transform, tracker, isOpponent);
        }
    }

    public void SetData(SynergyEffectTracker tracker)
    {
        Tracker = tracker;
        if (background is not null)
        {
            background.color = tracker.IsOrigin ? origin : clazz;
        }
        if (nameText is not null)
        {
            nameText.text = tracker.Config switch
            {
                ClassEffectConfig config => config.Class.ToString(),
                OriginEffectConfig config => config.Origin.ToString(),
                _ => "",
            };
        }
        if (active is not null)
        {
            var reached = tracker.ActiveTier?.activeCount ?? 0;
            var largest = tracker.Config.details.Count == 0 ? 0 : tracker.Config.details.Max(static tier => tier.activeCount);
            active.text = HudTexts.TwoNumbers(reached, largest);
        }
    }
}
