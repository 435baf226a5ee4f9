using System.Globalization;
using Engine;
using Engine.UI;
using game.effects.synergy;
using kolra.ui.lists;

namespace game.heroes.synergies;

/// <summary>
/// One active synergy in the row of the deck's synergies: a backdrop in the origin or class colour, the synergy's
/// icon and its reached over its largest hero count; a tap opens the synergy's group tooltip for the player's deck.
/// </summary>
public sealed class UISynergy : BaseUIData<SynergyEffectTracker>
{
    public const string kCountFormat = "{0}/{1}";

    public Image? background;
    public Color origin = new(70, 130, 200);
    public Color clazz = new(200, 120, 60);
    public Image? icon;
    public TextLabel? active;

    private Button? _button;

    /// <summary>The button on the view's own object, looked up once.</summary>
    public Button? Button => _button ??= GetComponent<Button>();

    /// <summary>The synergy shown.</summary>
    public SynergyEffectTracker? SyneryEffect { get; private set; }

    protected override void Awake()
    {
        if (Button is { } button)
        {
            button.Clicked += OnClick;
        }
    }

    public override void SetData(SynergyEffectTracker tracker)
    {
        SyneryEffect = tracker;
        if (background is not null)
        {
            background.color = tracker.IsOrigin ? origin : clazz;
        }
        if (icon is not null)
        {
            icon.sprite = Sprite.Of(tracker.Config.SynergyIcon);
        }
        if (active is not null)
        {
            active.text = string.Format(CultureInfo.InvariantCulture, kCountFormat, tracker.ActiveTier?.activeCount ?? 0, tracker.Config.MaxActiveCount);
        }
    }

    public void OnClick()
    {
        if (SyneryEffect is { } tracker)
        {
            SynergyGroupTooltip.Show(Transform, tracker, false);
        }
    }
}
