/*
 * Each tick turns the bound HeroDamageRates into three texts. Bind only stores the reference, so
 * later samples appear without binding again. Until a tick arrives with rates bound, the damage
 * texts keep the placeholder.
 */
using System.Globalization;
using Engine;
using Engine.UI;
using game.battle.hud.connection;
using kolra;

namespace game.battle.hud.heroes;

/// <summary>One row of the damage meter: a hero's name and its physical, magic and total damage per second, refreshed on its ticker.</summary>
public sealed class HeroStatsNode : Component
{
    public const string kPlaceholder = "-";

    public TextLabel? nameText;
    public TextLabel? physicText;
    public TextLabel? magicText;
    public TextLabel? totalText;

    public HeroDamageRates? Rates { get; private set; }

    protected override void Start()
    {
        // Without a TickInterval on the same object nothing here drives Refresh, and the damage
        // texts stay at the placeholder.
        if (GetComponent<TickInterval>() is { } ticker)
        {
            ticker.onTick = Refresh;
        }
    }

    protected override void OnEnable()
    {
        // Runs at each enable, so a row shown again starts from the placeholder, not from old
        // figures, until the next tick.
        foreach (var text in new[] { physicText, magicText, totalText })
        {
            if (text is not null)
            {
                text.text = kPlaceholder;
            }
        }
    }

    public void Bind(string heroName, HeroDamageRates rates)
    {
        if (nameText is not null)
        {
            nameText.text = heroName;
        }
        Rates = rates;
    }

    public void Refresh()
    {
        if (Rates is not { } rates)
        {
            return;
        }
        Show(physicText, "Phys {0:0}", rates.physic);
        Show(magicText, "Mag {0:0}", rates.magic);
        Show(totalText, "{0:0}/s", rates.total);
    }

    private static void Show(TextLabel? text, string format, RollingRateSampler sampler)
    {
        if (text is not null)
        {
            // The format rounds to a whole number: a physical rate of 12.4 reads "Phys 12".
            text.text = string.Format(CultureInfo.InvariantCulture, format, sampler.Rate);
        }
    }
}
