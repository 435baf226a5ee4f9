/*
 * Stages hero and mob buffs on a battle board as a scripted run of steps, waits and asserts. Build
 * sets up the board and then lists the script, whose lambdas read fields and a captured local that
 * earlier steps fill, so the entries depend on their order. Heroes come from Place, which
 * registers a pooled template and records the placed hero by name; mobs come from Walker or
 * SpawnHeroMob. Evidence of a buff reaches the waits through counters and a list fed by callbacks
 * on the placed heroes, or through state read straight from the units.
 */
using System.Numerics;
using Engine;
using game.battle.board;
using game.battle.heroes;
using game.battle.standins;
using game.battle.units;
using game.core;
using game.effects;
using game.effects.buffs.hero;
using game.effects.buffs.mob;
using game.effects.bullets;
using game.effects.status;
using game.playerdata;
using game.units;
using game.units.heroes;
using game.units.mobs;
using game.units.models;
using kolra;
using kolra.userdata.heroes;
using Showcases.Battle;

namespace Showcases.Effects;

/// <summary>
/// Buffs at work on one board. An aura holder tints the heroes beside it (and one placed beside it later, not one on a
/// far slot) and makes them attack faster; a hero's stacked attack bonus rises with its hits to its cap; another fires
/// extra shots at the mobs beside its target; a third puts chain lightning on every fourth hit; a caster's second cast
/// follows at once at half strength. On the right road a mob killed with a revival buff slides back to half its road
/// and revives, and a hero mob hit with a clone buff splits into a clone ahead of it.
/// </summary>
public sealed class BuffsShowcase : Showcase
{
    private const string kTemplatePrefix = "hero/showcase/buffs/";
    /// <summary>
    /// Slow, so the pack stays close to where it is launched while the waits on hits, shots and
    /// chains run.
    /// </summary>
    private const float kPackSpeed = 0.1f;

    private readonly List<MobController> _pack = new();
    /// <summary>
    /// Skill multipliers read at the moment the Caster casts, in cast order: index 0 is the
    /// full-strength cast, index 1 the one that follows at half strength.
    /// </summary>
    private readonly List<float> _castFactors = new();
    private CharacterController? _board;
    private StandInBullets? _bullets;
    private readonly Dictionary<string, HeroController> _heroes = new();
    private MobController? _reviver;
    private HeroMobController? _splitter;
    private float _reviverStart;
    /// <summary>
    /// Counts the bullets announced by Shots that are flagged isAdditionShot; its ordinary shots
    /// add 0.
    /// </summary>
    private int _extraShots;
    private int _chains;

    public override string Name => "effects/buffs";

    public override string Description => "Hero buffs on one board: an aura, stacked attack, extra shots, chain lightning, a double cast, a revival and a clone.";

    private CharacterController Board => _board ?? throw new InvalidOperationException("The board is not built.");

    /// <summary>
    /// Looks up the name given to Place and throws KeyNotFoundException if that hero has not been
    /// placed yet.
    /// </summary>
    private HeroController Hero(string name) => _heroes[name];

    public override void Build(Scene scene)
    {
        _board = UnitShowcaseBoard.Build();
        new SceneObject("Popups").AddComponent<UnitStatePopups>();
        AddTitle("Buffs at work", 60, 48);

        // Shared by the next three entries: the first starts the task, the second polls it, the
        // third reads its Result. Reading Result before the wait would block the calling thread.
        Task<List<HeroInfo>>? deck = null;
        Step("load the deck heroes", () =>
        {
            StandInMobs.Register(GameConfig.Ins!);
            deck = StandInHeroes.RegisterDeckAsync();
        });
        // A failed task counts as completed too; its exception then surfaces from deck.Result in
        // the next step.
        WaitUntil("the deck heroes are loaded", () => deck!.IsCompleted);
        Step("the board, its effect looks and a pack of mobs on the left road", () =>
        {
            Board.InitDeck(deck!.Result, []);
            Board.Prepare();
            // The fixed seed repeats the same random sequence on each run, so the waits below do
            // not depend on luck.
            Board.UseRandom(new SeededRandom(46));
            // Must come before the first Place, which takes the heroes' bullet template from it.
            _bullets = StandInBullets.Create();
            UseStandInLooks();
            for (var i = 0; i < 4; i++)
            {
                // Launches at 11.2, 10.5, 9.8 and 9.1. The mobs share one speed and start 0.7
                // apart, which gives the extra shots neighbours of the target to fly at.
                _pack.Add(Walker(0, 11.2f - i * 0.7f, kPackSpeed, new Color(200, 90, 70)));
            }
        });
        Step("an aura holder between two heroes", () =>
        {
            Place("Left", 5, new Color(120, 200, 140));
            Place("Right", 7, new Color(120, 200, 140));
            // The buff is added once both neighbours stand, so this covers heroes already in
            // place; "Later" covers one that arrives afterwards.
            Place("Aura", 6, new Color(170, 110, 255)).AddBuff(new HeroAttackSpeedAuraBuff(0, 0.3f));
        });
        Assert("both neighbours are boosted", () => Boosted("Left") && Boosted("Right") && !Boosted("Aura"));
        Step("a hero placed beside it later and one on a far slot", () =>
        {
            Place("Later", 11, new Color(120, 200, 140));
            Place("Far", 9, new Color(200, 200, 200));
        });
        Assert("the later neighbour is boosted, the far one is not", () => Boosted("Later") && !Boosted("Far"));
        Step("attackers with stacked attack, extra shots and chain lightning, and a double caster", PlaceAttackers);
        // 10 per stack times 3 stacks gives 30. The same test is repeated after the other waits,
        // when more hits have had time to push the bonus past its cap.
        WaitUntil("the stacked attack bonus reaches its cap of 30", () => Hero("Stacks").data.attackBonus.flat == 30, 600);
        WaitUntil("extra shots fly at the mobs beside the target", () => _extraShots >= 4, 600);
        WaitUntil("a fourth hit carries chain lightning", () => _chains >= 1, 600);
        WaitUntil("the caster casts, then casts again at half strength", () => _castFactors.Count >= 2, 600);
        // Exact comparison works here because 1 and 0.5 have exact float forms. Further casts
        // append to the list and leave these two entries alone.
        Assert("the second cast was at half strength", () => _castFactors[0] == 1 && _castFactors[1] == 0.5f);
        Assert("the stacked bonus stays at its cap", () => Hero("Stacks").data.attackBonus.flat == 30);
        Step("a mob with a revival buff and a hero mob with a clone buff on the right road", PlaceRightRoad);
        Step("the reviving mob is struck down", () =>
        {
            // Read before the blow, because Distance changes as the mob slides back. Launched at 9
            // with speed 0, it should revive at 4.5, give or take 0.05.
            _reviverStart = _reviver!.Distance;
            // 100000 is far above the mob's 40000 hit points, so the hit has to kill it and set
            // off the revival.
            _reviver.TakeDamage(Board, new DamageInfo(100000, 100000, DamageType.Physic, false, true, 0));
        });
        WaitUntil("it slides back to half its road and revives", () => !_reviver!.IsReviving, 240);
        Assert("at half its road with half its hit points", () =>
            MathF.Abs(_reviver!.Distance - _reviverStart * 0.5f) < 0.05f && _reviver.Hp == _reviver.MaxHp / 2);
        Step("a sure beam strikes the hero mob", () =>
        {
            var hero = Hero("Chain");
            var beam = PoolSystem.RequireObject<BaseBullet>(_bullets!.Beam)!;
            beam.Launch(hero, _splitter, hero.GunPoint.Position, new DamageInfo(50, 50, DamageType.Physic, false, true, 0));
            beam.SureHit = true;
            beam.StartFlight();
            // The hit is called directly, so the script does not have to wait for the beam to
            // reach the mob before it looks for the clone.
            beam.HitMobAtHitPoint(_splitter);
        });
        Assert("the hit split it into a clone ahead of it", () => Board.Mobs.Any(mob => mob.IsClone && mob.Distance > _splitter!.Distance));
        WaitFrames("watch the buffs work", 90);
    }

    /// <summary>
    /// Sets up one hero per attack or cast buff and connects the evidence the waits read. The
    /// callbacks go on the placed hero and its behaviour, not on the pooled template, so they are
    /// attached after Place returns.
    /// </summary>
    private void PlaceAttackers()
    {
        var stacks = Place("Stacks", 0, new Color(255, 170, 60), attacks: true);
        // The cap of 30 that Build checks and AttackBonusLabel marks as MAX is 10 times
        // MaxStackCount, so change all three places together.
        stacks.AddBuff(new HeroAttackDamageStackedBuff(10, 0) { EventType = BuffEventType.HitTarget, MaxStackCount = 3 });
        stacks.AddComponent<AttackBonusLabel>().hero = stacks;

        var shots = Place("Shots", 2, new Color(90, 170, 255), attacks: true);
        // Adds the same buff three times, as separate instances on one hero.
        for (var level = 0; level < 3; level++)
        {
            shots.AddBuff(new HeroAdditionalShotBuff(0, 0.5f) { EventType = BuffEventType.OnAttack });
        }
        ((ShowcaseHeroBehaviour)shots.Behaviour).onBullet = bullet => _extraShots += bullet.isAdditionShot ? 1 : 0;

        var chain = Place("Chain", 4, new Color(140, 230, 255), attacks: true);
        chain.AddBuff(new HeroChainingLightingHitBuff(0, 1) { EventType = BuffEventType.HitTarget });
        // A hit event alone proves nothing, since ordinary hits raise it too. It counts when the
        // hero's last bullet also carries the chain lightning component; with no last bullet the
        // test is false and adds 0.
        chain.onBuffEvent += type =>
            _chains += type == BuffEventType.HitTarget && chain.LastBullet?.GetComponent<ChainingLightingBullet>() is not null ? 1 : 0;

        var caster = Place("Caster", 12, new Color(255, 230, 120), manaRegen: 60);
        // The multiplier has to be read inside the cast callback, as it differs between the first
        // cast and its repeat.
        caster.AddBuff(new HeroDoubleCastSkillBuff(0, 0.5f) { EventType = BuffEventType.CastSkill });
        ((ShowcaseHeroBehaviour)caster.Behaviour).onCast = () => _castFactors.Add(caster.data.skillMultiplier);
    }

    private void PlaceRightRoad()
    {
        _reviver = Walker(1, 9, 0, new Color(230, 200, 90));
        _reviver.AddBuff(new MobRevivalBuff(0, 0.5f));
        // Needs the deck filled by Board.InitDeck; the hero mob is built from its first card.
        var card = Board.Deck!.GetCardAt(0)!;
        var data = HeroMobDataBuilder.FromIngameHero(card, 0);
        // The overrides are written before the data goes to SpawnHeroMob. With 6000 hit points the
        // mob outlives the 50-damage beam and can be compared with its clone.
        data.mobData.maxHp = 6000;
        data.mobData.SetSpeed(0.2f);
        // The right road is splineNumber 2 here but index 1 in Walker.
        _splitter = Board.SpawnHeroMob(data, online: false, miniBoss: false, splineNumber: 2, isOriginal: true)!;
        _splitter.SetPathPosition(6.5f);
        _splitter.hudHeal?.SetBarVisible(true);
        _splitter.AddBuff(new MobCloneBuff(60, 0) { EventType = BuffEventType.OnHit });
    }

    private bool Boosted(string name) => Hero(name).HasStatusEffect(StatusEffectType.Boost);

    /// <summary>The looks of the aura's tint, the revival signal, the clone burst and the chain lightning's beam.</summary>
    private static void UseStandInLooks()
    {
        // The looks go into the shared config instance, not into the buffs, so this runs before
        // any buff is added.
        var config = GameConfig.Ins!;
        config.attackSpeedAuraTemplate = Shell("Aura tint", new Color(200, 140, 255, 110));
        config.revivalSignal = StandInEffects.Marker("REVIVE", new Color(255, 230, 120));
        config.cloneVFX = Burst("Clone burst", new Color(120, 255, 200));
        config.chainingLightingFx = StandInBullets.Line("Chain beam", new Color(150, 230, 255), Color.White, 0.1f);
    }

    /// <summary>
    /// Builds a detached template, registers it in the pool under a key made from the name, then
    /// has the board place a hero whose data refers to that key. Names must be unique: a repeated
    /// one would replace both the pool entry and the dictionary entry. Without attacks the target
    /// type is None, and without manaRegen the hero does not use mana on its slot.
    /// </summary>
    private HeroController Place(string name, int slot, Color tint, bool attacks = false, byte manaRegen = 0)
    {
        var key = kTemplatePrefix + name;
        var template = SceneObject.CreateDetached(key);
        var hero = template.AddComponent<HeroController>();
        hero.bulletTemplate = _bullets!.Missile;
        template.AddComponent<ShowcaseHeroBehaviour>();
        Models.Hero(tint, name, template.Transform).Transform.LocalScale = Vector3.One * 0.7f;
        PoolSystem.SetObject(key, template);
        // The id is taken before the hero is recorded, so the first one placed gets 960, the
        // second 961 and so on.
        var data = new HeroData
        {
            template = key,
            heroId = 960 + _heroes.Count,
            attackSpeed = 1.5f,
            targetType = attacks ? HeroTargetType.Front : HeroTargetType.None,
            levelAttack = 10,
            levelAbilityPower = 20,
            useManaOnSlot = manaRegen > 0,
            maxMana = 100,
            manaRegen = manaRegen,
        };
        return _heroes[name] = Board.PlaceHero(data, Board.Slots[slot]);
    }

    private MobController Walker(int road, float distance, float speed, Color tint)
    {
        var mob = MobModel.Create(road == 0 ? "Pack mob" : "Reviving mob");
        mob.GetComponent<ShapeRenderer>()!.color = tint;
        var body = mob.AddComponent<SphereCollider>();
        body.radius = 0.3f;
        // Raised by its own radius, so the sphere rests on the mob's origin height instead of
        // sinking half below it.
        body.center = new Vector3(0, 0.3f, 0);
        var data = new MobData { maxHp = 40000 };
        data.SetSpeed(speed);
        mob.SetData(data);
        mob.hudHeal!.SetBarVisible(true);
        Board.LaunchMob(mob, road, distance);
        return mob;
    }

    /// <summary>A translucent shell around a hero's body.</summary>
    private static SceneObject Shell(string name, Color color)
    {
        var template = SceneObject.CreateDetached(name);
        var shape = template.AddComponent<ShapeRenderer>();
        shape.shape = ShapeKind.Capsule;
        shape.size = new Vector3(0.8f, 1.2f, 0.8f);
        shape.color = color;
        shape.Transform.LocalPosition = new Vector3(0, 0.5f, 0);
        return template;
    }

    private static SceneObject Burst(string name, Color color)
    {
        var template = SceneObject.CreateDetached(name);
        var burst = template.AddComponent<ParticleEffect>();
        burst.color = color;
        burst.burstCount = 40;
        burst.startSpeed = 3;
        burst.startSize = 0.2f;
        burst.lifetime = 0.6f;
        burst.gravity = Vector3.Zero;
        // Equal to the particle lifetime, so the playback spans the burst; change both together.
        template.AddComponent<VFXPlayback>().playBackTime = 0.6f;
        return template;
    }

    /// <summary>A plain behaviour that tells the showcase of each bullet its hero announces and each skill it casts.</summary>
    private sealed class ShowcaseHeroBehaviour : BaseHeroBehaviour
    {
        /// <summary>
        /// The empty defaults let heroes without a listener, such as the aura's neighbours, attack
        /// or cast without a null check.
        /// </summary>
        public Action<BaseBullet> onBullet = static _ => { };
        public Action onCast = static () => { };

        public override void OnAttackBullet(BaseBullet? bullet)
        {
            if (bullet is not null)
            {
                onBullet(bullet);
            }
        }

        public override bool CastSkill()
        {
            onCast();
            return true;
        }
    }

    /// <summary>Shows the hero's flat attack bonus above it.</summary>
    private sealed class AttackBonusLabel : Component
    {
        /// <summary>
        /// Assigned after AddComponent returns, so Update does nothing while it is null.
        /// </summary>
        public HeroController? hero;
        private TextRenderer? _text;

        protected override void Update()
        {
            if (hero is null)
            {
                return;
            }
            // The label is built on the first update that has a hero and reused afterwards; later
            // updates change just its text.
            if (_text is null)
            {
                var label = SceneObject.AddChild("Attack bonus");
                label.Transform.LocalPosition = new Vector3(0, 1.7f, 0);
                _text = label.AddComponent<TextRenderer>();
                _text.fontSize = 22;
                _text.color = new Color(255, 200, 90);
            }
            var flat = hero.data.attackBonus.flat;
            _text.text = flat >= 30 ? $"+{flat} MAX" : $"+{flat}";
        }
    }
}
