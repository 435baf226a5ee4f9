/*
 * Runs road traps against walking mobs as a scripted sequence of steps, waits and asserts. The
 * first step places the heroes, fields, feathers, portal and mobs, and the second throws the
 * tornadoes, pillar, seed and bombs; later steps wait for mobs to reach given road distances and
 * then act on them. Traps and bullets are taken from the pool through Take, configured, and only
 * then activated or launched. Fields keep the instances that later conditions inspect, and two
 * counters record the chain's callbacks.
 */
using System.Numerics;
using Engine;
using game.battle.board;
using game.battle.heroes;
using game.battle.units;
using game.effects.bullets;
using game.effects.traps;
using game.units;
using game.units.behaviours.leah;
using game.units.heroes;
using game.units.mobs;
using game.units.models;
using kolra;
using kolra.userdata.heroes;
using Showcases.Battle;

namespace Showcases.Effects;

/// <summary>
/// Traps on one board. On the left road mobs walk through two overlapping silence fields, a mana-burn field, a poison
/// cloud and a burning area, whose ticks float as numbers; a root chain holds the front mob, and lobbed bombs lying
/// ahead are set off by a third one with falloff numbers. On the right road a tornado leaves a slowing area while a
/// second one vanishes at a blocker, a portal throws two mobs back and closes, a dropped pillar stops mobs for its hold
/// time, and a sapling grows, hops, chases a mob and bursts; feathers lying on the road fly back to Leah.
/// </summary>
public sealed class TrapsShowcase : Showcase
{
    private const string kThrowerTemplate = "hero/showcase/traps/thrower";
    private const string kLeahTemplate = "hero/showcase/traps/leah";
    private const float kWalkSpeed = 1.3f;

    /// <summary>
    /// Filled front to back, so index 0 is the mob furthest along and index 3 the last; the script
    /// picks its subjects by these positions.
    /// </summary>
    private readonly List<MobController> _left = new();
    private readonly List<MobController> _right = new();
    /// <summary>
    /// A snapshot of the bombs on the ground, taken before the third bomb is thrown so that it
    /// holds just the two to be set off.
    /// </summary>
    private readonly List<BombTrap> _lyingBombs = new();
    /// <summary>
    /// Keeps hold of the feathers after they leave Leah's own list, so the script can still check
    /// that they closed.
    /// </summary>
    private readonly List<FeatherTrap> _feathers = new();
    private CharacterController? _board;
    private HeroController? _thrower;
    private Leah? _leah;
    private TeleportTrap? _portal;
    private SaplingTrap? _sapling;
    private RootedMobChain? _chain;
    private TornadoSlowBullet? _blockedTornado;
    private ParabolBulllet? _lobTemplate;
    /// <summary>
    /// Raised by the chain's callbacks. The hold may be reported more than once, so its wait asks
    /// for more than 0, while the break must be reported exactly once.
    /// </summary>
    private int _chainHolds;
    private int _chainBreaks;

    public override string Name => "effects/traps";

    public override string Description => "Traps on one board: fields, clouds, bombs, a root chain, tornadoes, a portal, a pillar and a chasing sapling.";

    private CharacterController Board => _board ?? throw new InvalidOperationException("The board is not built.");

    /// <summary>
    /// Set by PlaceHeroes; the traps and throws that use the hero as their source fail with this
    /// message if they come earlier.
    /// </summary>
    private HeroController Thrower => _thrower ?? throw new InvalidOperationException("The heroes are not placed.");

    public override void Build(Scene scene)
    {
        _board = UnitShowcaseBoard.Build();
        new SceneObject("Popups").AddComponent<UnitStatePopups>();
        AddTitle("Traps on the road", 60, 48);

        Step("heroes, fields, feathers, a portal and mobs on both roads", () =>
        {
            Board.Prepare();
            // The fixed seed gives the same random sequence on each run.
            Board.UseRandom(new SeededRandom(11));
            PlaceHeroes();
            LayFields();
            LayFeathers();
            // Lies at 6 on the right road and takes two targets, while three mobs walk there, so
            // it can close with one mob to spare.
            _portal = Take(StandInTraps.Portal(0.6f));
            (_portal.RemainingTargets, _portal.TeleportDistance) = (2, 3.5f);
            _portal.Activate(Thrower, Board.SplinePoint(1, 6), Quaternion.Identity, 0);
            foreach (var distance in new[] { 5.5f, 2.4f, 1.2f, 0 })
            {
                // The first mob starts at 5.5, already past the silence fields at 2 and 3. The
                // last starts at 0 and has to walk through both, which is why the silence wait
                // follows that one.
                _left.Add(Walker(0, distance, new Color(200, 80, 70)));
            }
            foreach (var distance in new[] { 2.4f, 1.2f, 0 })
            {
                _right.Add(Walker(1, distance, new Color(220, 150, 60)));
            }
        });
        Step("two tornadoes roll out, a pillar drops, a seed and two bombs are lobbed", ThrowOpeningVolley);
        WaitUntil("the first tornado leaves its slowing area and the second vanishes at the blocker", () =>
            Board.Traps.OfType<TornadoSlowTrap>().Count() == 1 && !_blockedTornado!.SceneObject.ActiveSelf, 180);
        WaitUntil("the seed takes root as a sapling", () => Board.Traps.OfType<SaplingTrap>().Any(), 120);
        // The sapling is created by the seed, so it can be fetched only after the seed has landed.
        // Single also throws if there is more than one.
        Step("watch the sapling", () => _sapling = Board.Traps.OfType<SaplingTrap>().Single());
        // The counts are shared by the silence traps and keyed by mob; a mob missing from them
        // reads as 0. Two holds at once occur just where the fields overlap.
        WaitUntil("the last mob of the left road is held by both silence fields", () =>
            SilenceTrap.HoldCounts.GetValueOrDefault(_left[3]) == 2, 240);
        Assert("and cannot cast", () => !_left[3].CanCastSkillFlag);
        WaitUntil("the portal throws two mobs back and closes", () => !_portal!.IsOpen, 480);
        WaitUntil("the thrown mobs land behind it", () => TeleportTrap.TeleportingMobs.Count == 0, 30);
        // Walks the showcase's own list and not Leah's, which empties as the feathers come home.
        Step("Leah recalls her feathers", () => _feathers.ForEach(feather => feather.Setup(9)));
        WaitUntil("the feathers reach Leah", () => _leah!.feathers.Count == 0 && _feathers.All(feather => !feather.IsOpen), 180);
        // Stops short of the first bomb at 11.2, so the mob is chained before it walks onto it.
        WaitUntil("the front mob of the left road reaches the chain", () => _left[0].Distance >= 10.5f, 600);
        Step("chain it with a slack of one", ChainFrontMob);
        WaitUntil("the chain holds it", () => _chainHolds > 0, 120);
        WaitUntil("the next mob of the left road nears the bombs", () => _left[1].Distance >= 10.8f, 600);
        // 12.4 is midway between the bombs at 11.2 and 13.6, 1.2 from either and so inside the
        // detonation radius of 1.5. The two lying bombs are 2.4 apart, too far to reach one
        // another.
        Step("a third bomb lands between the two", () =>
            Take(_lobTemplate!).Launch(Thrower, Board.SplinePoint(0, 12.4f), CharacterHit(200), 10));
        Assert("two bombs lie ahead", () => _lyingBombs.Count == 2);
        WaitUntil("both lying bombs go off", () => _lyingBombs.All(bomb => !bomb.IsOpen), 90);
        WaitUntil("a mob stands at the pillar", () => Board.Traps.OfType<Obstacle>().Any(block => block.BlockedMobs.Count > 0), 480);
        WaitUntil("the sapling chases a mob and bursts", () => !_sapling!.IsOpen, 900);
        WaitFrames("watch the mobs walk on", 60);
        // 100000 is far above the mob's 4000 hit points. The death of its target is what should
        // break the chain.
        Step("the chained mob is killed", () => _left[0].TakeDamage(Board, CharacterHit(100000)));
        WaitUntil("the chain breaks once", () => _chainBreaks == 1 && !_chain!.SceneObject.ActiveSelf, 30);
        WaitFrames("watch the road", 60);
    }

    /// <summary>
    /// The templates are registered first, because the hero data names them by pool key. The cast
    /// to Leah holds because her template is registered with that behaviour.
    /// </summary>
    private void PlaceHeroes()
    {
        RegisterHero<DummyHeroBehaviour>(kThrowerTemplate, new Color(80, 150, 230), "Thrower");
        RegisterHero<Leah>(kLeahTemplate, new Color(240, 200, 90), "Leah");
        _thrower = Board.PlaceHero(HeroData(kThrowerTemplate, 950), Board.Slots[7]);
        _leah = (Leah)Board.PlaceHero(HeroData(kLeahTemplate, 951), Board.Slots[4]).Behaviour;
    }

    private void LayFields()
    {
        LayForSide(StandInTraps.Silence(0.8f), 2);
        LayForSide(StandInTraps.Silence(0.8f), 3);
        // Taken by hand instead of through LayForSide, since BurnFraction has to be set between
        // taking the trap and activating it. The mobs start with 60 mana, so there is something to
        // burn.
        var burn = Take(StandInTraps.ManaBurn(0.7f));
        burn.BurnFraction = 0.5f;
        burn.ActivateForSide(Board, Board.SplinePoint(0, 5), Quaternion.Identity, 0);
        Take(StandInTraps.Poison(0.8f)).PlaceWithDamageForSide(Board, Board.SplinePoint(0, 7), CharacterHit(40), 0);
        Take(StandInTraps.Burning(0.8f)).PlaceWithDamage(Thrower, Board.SplinePoint(0, 9), 30, 0);
    }

    /// <summary>
    /// Needs Leah placed already. Each feather gets its damage and owner before it is laid, and
    /// goes into two lists: Leah's, which is expected to empty on the recall, and the showcase's,
    /// which keeps them.
    /// </summary>
    private void LayFeathers()
    {
        var template = StandInTraps.Feather();
        foreach (var distance in new[] { 4f, 5f, 7.5f })
        {
            var feather = Take(template);
            feather.damageInfo = CharacterHit(25);
            feather.leah = _leah;
            _leah!.feathers.Add(feather);
            feather.PlaceDormant(_leah.Controller, Board.SplinePoint(1, distance), 0);
            _feathers.Add(feather);
        }
    }

    private void ThrowOpeningVolley()
    {
        var tornado = StandInTraps.Tornado(StandInTraps.TornadoArea(new Vector3(1.4f, 1, 1.4f)));
        var slowing = Take(tornado);
        slowing.SlowValue = 0.5f;
        slowing.Launch(Thrower, 1, 3, 12);
        _blockedTornado = Take(tornado);
        var target = Board.SplinePoint(1, 8.5f);
        // Puts the post 55 % of the way to the target, starting from the hero's bottom point or,
        // without one, its position, so the tornado meets it before arriving.
        Blocker(Vector3.Lerp(Thrower.bottom?.Position ?? Thrower.Transform.Position, target, 0.55f));
        _blockedTornado.LaunchToPoint(Thrower, target, 12);

        // Holds mobs for 3 and is turned to match the road's direction at the spot where it drops.
        var pillar = Take(StandInTraps.Pillar(StandInTraps.RoadBlock()));
        (pillar.HoldTime, pillar.Rotation) = (3, Across(1, 9.5f));
        pillar.LaunchAndDrop(Thrower, Board.SplinePoint(1, 9.5f), default, Vector3.One, Quaternion.Identity, 0.3f, 0);

        var seed = Take(StandInTraps.Seed(StandInTraps.Sapling(0.8f)));
        // The seed's direction runs from the thrower to this spot, so the two must differ:
        // normalizing a zero vector gives NaN. Its TrapRadius repeats the 0.8 given to the sapling
        // template.
        var plot = Board.SplinePoint(1, 12.5f);
        (seed.Forward, seed.TrapRadius, seed.MoveSpeed, seed.MaxTargets) = (Vector3.Normalize(plot - Thrower.Transform.Position), 0.8f, 3, 3);
        seed.SpecialEvent = true;
        seed.Launch(Thrower, plot, CharacterHit(120), 20);

        _lobTemplate = StandInTraps.LobbedBomb(StandInTraps.Bomb());
        // Set on the template before a bomb is taken from it; the third bomb uses this template
        // later.
        _lobTemplate.DetonateRadius = 1.5f;
        foreach (var distance in new[] { 11.2f, 13.6f })
        {
            Take(_lobTemplate).Launch(Thrower, Board.SplinePoint(0, distance), CharacterHit(150), 30);
        }
    }

    /// <summary>
    /// Called when the front mob reaches 10.5. By then the two opening bombs have landed and the
    /// third is not thrown, so the snapshot finds the right pair.
    /// </summary>
    private void ChainFrontMob()
    {
        _lyingBombs.AddRange(Board.Traps.OfType<BombTrap>());
        var front = _left[0];
        _chain = Take(StandInTraps.Chain());
        // Both callbacks are attached before Attach, so a hold or break cannot go uncounted.
        _chain.onTargetReachesMaxLength = () => _chainHolds++;
        _chain.onChainBreaked = () => _chainBreaks++;
        var stake = new SceneObject("Stake").AddComponent<ShapeRenderer>();
        stake.shape = ShapeKind.Cylinder;
        stake.size = new Vector3(0.15f, 0.7f, 0.15f);
        stake.color = new Color(110, 80, 50);
        // Beside the mob, raised by half the stake's height of 0.7 so that its foot is level with
        // the mob's origin.
        stake.Transform.Position = front.Transform.Position + new Vector3(-1.2f, 0.35f, 0);
        _chain.Attach(stake.Transform.Position, front, 1);
    }

    private void RegisterHero<TBehaviour>(string key, Color tint, string label) where TBehaviour : BaseHeroBehaviour, new()
    {
        var template = SceneObject.CreateDetached(key);
        template.AddComponent<HeroController>();
        template.AddComponent<TBehaviour>();
        template.AddComponent<SphereCollider>().radius = 0.45f;
        Models.Hero(tint, label, template.Transform).Transform.LocalScale = Vector3.One * 0.7f;
        PoolSystem.SetObject(key, template);
    }

    private static HeroData HeroData(string template, int heroId) => new()
    {
        template = template,
        heroId = heroId,
        attackSpeed = 1,
        targetType = HeroTargetType.None,
        levelAttack = 10,
    };

    /// <summary>
    /// Lays a field on the left road for the board's side, with no hero as its source.
    /// </summary>
    private void LayForSide(BaseTrap template, float distance) =>
        Take(template).ActivateForSide(Board, Board.SplinePoint(0, distance), Quaternion.Identity, 0);

    /// <summary>A post that stops bullets, tagged as a blocker.</summary>
    private static void Blocker(Vector3 position)
    {
        var post = new SceneObject("Blocker") { Tag = Missle.kBlockerTag };
        post.AddComponent<SphereCollider>().radius = 0.35f;
        var look = post.AddComponent<ShapeRenderer>();
        look.shape = ShapeKind.Cylinder;
        look.size = new Vector3(0.5f, 0.9f, 0.5f);
        look.color = new Color(90, 70, 60);
        // Raised by half its height of 0.9, so the post stands on the given point.
        post.Transform.Position = position + new Vector3(0, 0.45f, 0);
    }

    /// <summary>
    /// Gives the yaw that turns local Z along the road, which leaves local X lying across it. A
    /// tangent along Z gives an angle of 0, one along X gives 90 degrees; any slope is ignored.
    /// </summary>
    private Quaternion Across(int road, float distance)
    {
        var tangent = Board.splines[road].WorldTangentAt(distance);
        return Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(tangent.X, tangent.Z));
    }

    private MobController Walker(int road, float distance, Color tint)
    {
        var mob = MobModel.Create(road == 0 ? "Left walker" : "Right walker");
        mob.GetComponent<ShapeRenderer>()!.color = tint;
        var body = mob.AddComponent<SphereCollider>();
        body.radius = 0.3f;
        body.center = new Vector3(0, 0.3f, 0);
        var data = new MobData { maxHp = 4000, maxMana = 100, mana = 60, usesMana = true };
        data.SetSpeed(kWalkSpeed);
        mob.SetData(data);
        mob.hudHeal!.SetBarVisible(true);
        Board.LaunchMob(mob, road, distance);
        return mob;
    }

    /// <summary>
    /// Turns a missing pool instance into an immediate error naming the template, so callers can
    /// configure the result without null checks.
    /// </summary>
    private static T Take<T>(T template) where T : Component =>
        PoolSystem.RequireObject(template) ?? throw new InvalidOperationException($"No instance of {template.Name}.");

    private static DamageInfo CharacterHit(int amount) => new(amount, amount, DamageType.Physic, false, true, 0);
}
