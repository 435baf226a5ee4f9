/*
 * Puts five mobs and two heroes on one board, gives them status effects and follows one hero
 * through a full mana cycle. Build lists the steps; the mobs are told apart by their index, and
 * the caster's buff events are counted in a field that the waits poll. PlaceHero assembles each
 * hero with its own mana bar, which a small nested component refreshes from the hero's data on
 * every update. Tint makes the one effect template that is a shell and not a text marker.
 */
using System.Numerics;
using Engine;
using game.battle.board;
using game.battle.heroes;
using game.effects;
using game.effects.status.hero;
using game.effects.status.mob;
using game.units;
using game.units.heroes;
using game.units.mobs;
using kolra.userdata.heroes;
using Showcases.Battle;

namespace Showcases.Units;

/// <summary>
/// Status visuals over units on a board: mobs stunned, silenced, slowed (a blue tint around the body), immune and
/// invulnerable, a hero frozen, and a hero whose mana bar fills and casts its skill when the bar is full.
/// </summary>
public sealed class StatusShowcase : Showcase
{
    /// <summary>
    /// Same order as the names array in Build, so the index says which status a mob carries.
    /// </summary>
    private readonly List<MobController> _mobs = new();
    private CharacterController? _board;
    private HeroController? _caster;
    private HeroController? _frozen;
    /// <summary>
    /// Raised by the caster's CastSkill events, and polled by the script to learn that the skill
    /// began.
    /// </summary>
    private int _casts;

    public override string Name => "units/status";

    public override string Description => "Stunned, silenced, slowed, immune and invulnerable mobs, a frozen hero and a hero casting when its mana is full.";

    private CharacterController Board => _board ?? throw new InvalidOperationException("The board is not built.");

    private HeroController Caster => _caster ?? throw new InvalidOperationException("The caster is not placed.");

    public override void Build(Scene scene)
    {
        _board = UnitShowcaseBoard.Build();
        AddTitle("Status effects and a skill", 60, 48);

        Step("five mobs with a status each", () =>
        {
            Board.Prepare();
            Board.UseRandom(new SeededRandom(5));
            // The array's length sets the number of mobs, while the effects below are assigned by
            // fixed index; keep the two in step when changing either.
            string[] names = ["Stun", "Silence", "Slow", "Immune", "Invulnerable"];
            for (var i = 0; i < names.Length; i++)
            {
                var data = new MobData { maxHp = 1000 };
                // Speed 0 keeps the mobs in place under their markers, so the slow has to be
                // checked through the speed multiplier and not through movement.
                data.SetSpeed(0);
                var mob = MobModel.Create($"{names[i]} mob");
                mob.SetData(data);
                mob.hudHeal!.SetBarVisible(true);
                // Alternates the two roads at distances 4, 5.6, 7.2, 8.8 and 10.4, which keeps the
                // markers apart.
                Board.LaunchMob(mob, i % 2, 4 + i * 1.6f);
                _mobs.Add(mob);
            }
            _mobs[0].AddStatusEffect(new MobStunEffect(0) { vfxTemplate = StandInEffects.Marker("STUN", new Color(255, 220, 60)) });
            _mobs[1].AddStatusEffect(new MobSilenceEffect(0) { vfxTemplate = StandInEffects.Marker("SILENCE", new Color(200, 120, 255)) });
            _mobs[2].AddStatusEffect(new MobSlowEffect(0.5f, 0) { vfxTemplate = Tint(new Color(80, 160, 255, 110)) });
            _mobs[3].AddStatusEffect(new MobImmuneEffect(0) { vfxTemplate = StandInEffects.Marker("IMMUNE", new Color(240, 240, 240)) });
            _mobs[4].AddStatusEffect(new MobInvulnerableEffect(0) { vfxTemplate = StandInEffects.Marker("INVULNERABLE", new Color(255, 170, 60)) });
        });
        // Reads the state each effect changes: the stun immobilizes, the silence clears the
        // casting flag, the slow lowers its multiplier below 1, and invulnerability stops damage.
        Assert("the mobs carry their effects and the slowed one walks slower", () =>
            _mobs[0].IsImmobilized && !_mobs[1].CanCastSkillFlag && _mobs[2].data.SpeedMultiplier.Slow < 1 && !_mobs[4].CanTakeDamage);
        Step("a frozen hero and a caster on the slots", () =>
        {
            // With no mana regeneration this hero's bar is not refilled over time, so the freeze
            // is what there is to see.
            _frozen = PlaceHero("Frozen hero", 0, manaRegen: 0);
            _frozen.AddStatusEffect(new HeroFreeze1Effect(0.5f, 0) { vfxTemplate = StandInEffects.Marker("FREEZE", new Color(120, 220, 255)) });
            _caster = PlaceHero("Caster", 2, manaRegen: 40);
            // Subscribed in the same step that places the hero, before its bar can fill, so the
            // first cast is counted. Other buff events add 0.
            _caster.onBuffEvent += type => _casts += type == BuffEventType.CastSkill ? 1 : 0;
        });
        // PlaceHero gives an attack speed of 1, so a value below that shows the freeze at work.
        Assert("the freeze slows the hero's attacks", () => _frozen!.data.AttackSpeed < 1);
        // Waits for exactly one cast, which means the counter must not have moved before this
        // point.
        WaitUntil("the caster's mana bar fills and it casts", () => _casts == 1, 400);
        // Has to follow the cast closely, because regeneration starts to fill the bar again.
        Assert("the cast spent the mana", () => Caster.data.mana < Caster.data.MaxMana);
        WaitUntil("the skill ends", () => !Caster.isCastingSkill, 120);
        WaitFrames("watch the bar fill again", 40);
    }

    /// <summary>
    /// Builds a capsule hero without the deck or the pool. The behaviour, side and data are set
    /// before the hero enters its slot, and Activate comes last, so it starts with everything in
    /// place. The regeneration is the parameter that decides whether the hero reaches its maximum
    /// of 100 mana by itself.
    /// </summary>
    private HeroController PlaceHero(string name, int slotIndex, byte manaRegen)
    {
        var body = new SceneObject(name);
        var shape = body.AddComponent<ShapeRenderer>();
        shape.shape = ShapeKind.Capsule;
        shape.size = new Vector3(0.6f, 1f, 0.6f);
        shape.color = new Color(70, 150, 230);
        var hero = body.AddComponent<HeroController>();
        hero.AddComponent<DummyHeroBehaviour>();
        hero.side = Board;
        hero.isLocal = true;
        hero.Initialize(new HeroData { attackSpeed = 1, targetType = HeroTargetType.None, levelAttack = 10, star = 1, useManaOnSlot = true, maxMana = 100, manaRegen = manaRegen });
        hero.PlaceInSlot(Board.Slots[slotIndex]);
        hero.Activate();
        var bar = body.AddChild("Mana bar");
        bar.Transform.LocalPosition = new Vector3(0, 1.1f, 0);
        var fill = bar.AddComponent<ShapeRenderer>();
        fill.color = new Color(70, 140, 255);
        fill.size = Vector3.One;
        // ManaBar looks for HudFill on its own object, so both components must sit on this child.
        var hud = bar.AddComponent<HudFill>();
        hud.width = 1.2f;
        hud.height = 0.12f;
        bar.AddComponent<ManaBar>().hero = hero;
        return hero;
    }

    /// <summary>A translucent shell around the body.</summary>
    private static SceneObject Tint(Color color)
    {
        // Created detached because it serves as a template for the effect's visual and is not
        // itself a body on the board.
        var template = SceneObject.CreateDetached("Slow tint");
        var shape = template.AddComponent<ShapeRenderer>();
        shape.shape = ShapeKind.Capsule;
        shape.size = new Vector3(0.7f, 1f, 0.7f);
        shape.color = color;
        return template;
    }

    /// <summary>Shows the hero's mana on its bar.</summary>
    private sealed class ManaBar : Component
    {
        public HeroController? hero;

        protected override void Update()
        {
            // Does nothing until the hero is assigned, which happens just after the component is
            // added, or when no HudFill is beside it.
            if (hero is not null && GetComponent<HudFill>() is { } fill)
            {
                // A hero without a mana maximum shows an empty bar, and the division by zero is
                // avoided; 100 of 100 mana gives 1, a full bar.
                fill.fillAmount = hero.data.MaxMana == 0 ? 0 : hero.data.mana / hero.data.MaxMana;
            }
        }
    }
}
