/*
 * Turns damage reports into per-hero rates and displays them in rows cloned from a template. A
 * report finds or creates the hero's rates, which its row is bound to, and then adds the damage as
 * a sample. Reports are heard from Start to OnDestroy, even while disabled.
 */
using Engine;
using game.battle.broker;

namespace game.battle.hud.heroes;

/// <summary>
/// The damage meter: one row per hero that reported damage, made from the row template on the hero's first report.
/// Reactivating the meter clears its rows.
/// </summary>
public sealed class HeroStatsContainer : Component
{
    public HeroStatsNode? template;

    private readonly Dictionary<int, HeroStatsNode> _rows = new();
    private readonly Dictionary<int, HeroDamageRates> _rates = new();

    public IReadOnlyDictionary<int, HeroStatsNode> Rows => _rows;

    public IReadOnlyDictionary<int, HeroDamageRates> Rates => _rates;

    protected override void Start()
    {
        template?.SceneObject.SetActive(false);
        GameBroker.onHeroDealtDamage += OnHeroDealtDamage;
    }

    protected override void OnDestroy() => GameBroker.onHeroDealtDamage -= OnHeroDealtDamage;

    protected override void OnEnable()
    {
        foreach (var row in _rows.Values)
        {
            World.Destroy(row.SceneObject);
        }
        // Rows and rates are cleared together, because a leftover rates entry would keep the
        // hero's row from being made again.
        _rows.Clear();
        _rates.Clear();
    }

    public void OnHeroDealtDamage(int heroId, string heroName, int physicDamage, int magicDamage)
    {
        if (!_rates.TryGetValue(heroId, out var rates))
        {
            rates = new HeroDamageRates();
            _rates[heroId] = rates;
            if (template is not null)
            {
                var row = World.Instantiate(template, Transform);
                row.Bind(heroName, rates);
                // The copy comes from a template hidden in Start, so it needs activating.
                row.SceneObject.SetActive(true);
                _rows[heroId] = row;
            }
        }
        // A hero's first sample only starts the clock: 100 damage, then 50 two seconds later,
        // gives 25 per second.
        rates.Add(physicDamage, magicDamage);
    }
}
