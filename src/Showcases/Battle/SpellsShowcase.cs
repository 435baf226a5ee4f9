/*
 * Sets up a board with obstacles, mobs and heroes, then plays spells on it and checks each
 * outcome. Build makes the board and title at once and lays out the rest as an ordered script of
 * steps, waits and checks. The first step calls the placing helpers, which fill the fields that
 * the later steps read, so it has to stay first. Roads, starting distances and speeds are chosen
 * together: they decide which mob meets which barricade and what has happened by the time a check
 * runs. ManaBars works beside the script, refreshing the bars each frame.
 */
using System.Numerics;
using Engine;
using game.battle.board;
using game.battle.heroes;
using game.battle.standins;
using game.effects.spells;
using game.effects.status;
using game.network.packages;
using game.units;
using game.units.heroes;
using game.units.mobs;
using game.units.models;
using kolra;
using kolra.userdata.heroes;

namespace Showcases.Battle;

/// <summary>
/// Obstacles and spells on one board: barricades hold the walking mobs that reach them while a flying mob passes, a
/// breaker walking the other road smashes the barricade in its way, a seal spell seals two slots (their heroes stunned
/// and mana-locked, the seal fading out) while a mana boost fills the other heroes' mana bars faster, a hexed mob walks
/// as the hex instead of its model, decorations show random pictures, and a clean-trap spell closes every barricade.
/// </summary>
public sealed class SpellsShowcase : Showcase
{
    private const string kHeroTemplate = "hero/showcase/spells";
    /// <summary>
    /// Regeneration given to each hero; with kManaBoost on top, the check after the boost expects
    /// exactly 6 + 18 = 24.
    /// </summary>
    private const byte kManaRegen = 6;
    private const int kManaBoost = 18;

    /// <summary>
    /// Indexes into the board's slots. PlaceHeroes fills slots 0 to 4, so both sealed slots hold a
    /// hero and slots 0, 2 and 4 stay free to act.
    /// </summary>
    private static readonly byte[] s_sealedSlots = [1, 3];

    private readonly List<HeroController> _heroes = new();
    /// <summary>
    /// Kept in the order they are laid, since the script picks one by index: 0 and 2 are on road 0,
    /// 1 and 3 on road 1.
    /// </summary>
    private readonly List<Obstacle> _barricades = new();
    private CharacterController? _board;
    private MobController? _walker;
    private MobController? _queued;
    private MobController? _flyer;
    private MobController? _hexed;
    private HexEffect? _hex;
    /// <summary>
    /// The hexed mob's own model, held so the checks can see it hidden under the hex and shown
    /// again afterwards.
    /// </summary>
    private SceneObject? _hexedModel;

    public override string Name => "battle/spells";

    public override string Description => "Barricades, sealed slots, a mana boost, a hex and a clean-trap spell on one board.";

    /// <summary>
    /// Gives the helpers a board that is not null, and fails with a clear message if one of them is
    /// used before Build has made it.
    /// </summary>
    private CharacterController Board => _board ?? throw new InvalidOperationException("The board is not built.");

    public override void Build(Scene scene)
    {
        _board = UnitShowcaseBoard.Build();
        AddTitle("Obstacles and spells", 60, 48);

        Step("decorations, heroes, barricades and mobs", () =>
        {
            Board.Prepare();
            // Both random sources get fixed seeds before anything is placed, so that the random
            // choices made from them, such as the decorations' pictures, can repeat from run to
            // run.
            Board.UseRandom(new SeededRandom(7));
            GameRandom.Seed(3);
            Decorate();
            PlaceHeroes();
            var barricade = StandInObstacles.Barricade(holdTime: 8);
            // The order of these four calls sets the indexes in _barricades. Road 0 is blocked at
            // 4.5 and 9, road 1 at 4.5 and 10.
            Lay(barricade, 0, 4.5f);
            Lay(barricade, 1, 4.5f);
            Lay(barricade, 0, 9);
            Lay(barricade, 1, 10);
            // Starts 4 units short of the first barricade on road 0.
            _walker = Walker("Walker", new Color(200, 80, 70), 0, 0.5f, 1.6f);
            // Starts at 6, already past road 1's barricade at 4.5, so the one at 10 is what stops
            // it and the breaker is left alone with the nearer one.
            _queued = Walker("Second walker", new Color(220, 140, 60), 1, 6, 1.2f);
            _flyer = Flyer(0, 0, 1.8f);
            Breaker(1, 0, 1.2f);
            // Placed at 12, beyond both barricades of road 0, with a launch speed of 0, so it
            // takes no part in the barricade checks.
            _hexed = Walker("Hexed mob", new Color(110, 200, 90), 0, 12, 0);
            // Looked up before the effect is added, because the hex then hides this model and the
            // checks need a reference to it.
            _hexedModel = _hexed.GetComponentInChildren<StandInModel>()!.SceneObject;
            _hex = new HexEffect(0) { ResistanceReduction = 0.3f, vfxTemplate = HexShape() };
            _hexed.AddStatusEffect(_hex);
        });
        Assert("the hexed mob shows the hex instead of its model", () => !_hexedModel!.ActiveSelf && _hex!.vfx is { ActiveSelf: true });
        Step("seal two slots and boost the mana generation", () =>
        {
            var seal = SpellEffectFactory.Create(SpellType.BlockSlot, new SpellEffectConfig { buff = SpellType.BlockSlot, duration = 7 }, Board)!;
            // The targets are handed over before Apply, which is the call that seals them.
            seal.data = new SpellDataCustom { targets = s_sealedSlots };
            seal.Apply();
            // The boost is created for the whole board with no target list, and the next check
            // expects it on all five heroes, the sealed ones included.
            SpellEffectFactory.Create(SpellType.WB_ManaGenerateInc, new SpellEffectConfig { buff = SpellType.WB_ManaGenerateInc, flatValue = kManaBoost }, Board);
        });
        // The property pattern also fails on an empty slot, so this proves that slots 1 and 3
        // still hold their heroes as well as that they are stunned.
        Assert("the sealed heroes are stunned and mana-locked and every hero generates more mana", () =>
            s_sealedSlots.All(id => Board.Slots[id].Sealed && Board.Slots[id].Hero is { canAttack: false, manaRegenPaused: true })
            && _heroes.All(hero => hero.data.ManaRegen == kManaRegen + kManaBoost));
        WaitUntil("the walkers are held at the barricades", () => !_walker!.CanMove && !_queued!.CanMove, 360);
        // Index 1 is the barricade at 4.5 on road 1, the first one in the breaker's way.
        WaitUntil("the breaker smashes the barricade on its road", () => !_barricades[1].IsOpen, 360);
        // Road 0's second barricade lies at 9, so a distance above 10 means the flyer has left
        // both behind.
        WaitUntil("the flying mob passes both barricades of its road", () => _flyer!.Distance > 10, 360);
        // Four barricades were laid and one smashed, which leaves 3. The breaker's road has
        // another at 10, so a faster breaker or longer waits before this point could change the
        // count and free the second walker.
        Assert("the walkers are still held and the other barricades stand", () =>
            !_walker!.CanMove && !_queued!.CanMove && Board.Traps.Count == 3);
        WaitFrames("watch the held mobs and the filling mana bars", 40);
        Step("a clean-trap spell", () => SpellEffectFactory.Create(SpellType.CleanTrap, new SpellEffectConfig { buff = SpellType.CleanTrap }, Board)!.Apply());
        Assert("every barricade is closed and the walkers walk on", () =>
            Board.Traps.Count == 0 && _barricades.All(b => !b.IsOpen) && _walker!.CanMove && _queued!.CanMove);
        // Waits on the slots' own flag instead of a fixed number of frames; the next check then
        // expects the heroes to be released by the time that flag clears.
        WaitUntil("the seal ends", () => s_sealedSlots.All(id => !Board.Slots[id].Sealed), 600);
        Assert("the sealed heroes act again", () => _heroes.All(hero => hero.canAttack && !hero.manaRegenPaused));
        // Removal takes the same effect instance that was added, which is why the script keeps it
        // in a field.
        Step("the hex ends", () => _hexed!.RemoveEffect(_hex!));
        Assert("the mob shows its model again", () => _hexedModel!.ActiveSelf);
        WaitFrames("watch the mobs walk on", 60);
    }

    private void Decorate()
    {
        var template = StandInObstacles.Decoration().SceneObject;
        Vector3[] spots = [new(-1.6f, 0.4f, 1.2f), new(1.4f, 0.4f, 1.8f), new(-0.2f, 0.4f, 3.2f), new(0.9f, 0.4f, 0.6f), new(-1.0f, 0.4f, 2.6f), new(1.9f, 0.4f, 3.4f)];
        foreach (var spot in spots)
        {
            var decoration = PoolSystem.RequireObject(template)!;
            decoration.Transform.Position = spot;
        }
    }

    private void PlaceHeroes()
    {
        var template = SceneObject.CreateDetached(kHeroTemplate);
        template.AddComponent<HeroController>();
        template.AddComponent<DummyHeroBehaviour>();
        Models.Hero(new Color(80, 150, 230), "Hero", template.Transform).Transform.LocalScale = Vector3.One * 0.7f;
        // The same key is stored in each hero's data below, so the template has to be in the pool
        // before the first hero is placed.
        PoolSystem.SetObject(kHeroTemplate, template);
        var bars = new SceneObject("Mana bars").AddComponent<ManaBars>();
        for (var slot = 0; slot < 5; slot++)
        {
            // Each hero gets its own id, 900 to 904, so no two of them count as copies of one
            // hero.
            var data = new HeroData
            {
                template = kHeroTemplate,
                heroId = 900 + slot,
                attackSpeed = 1,
                targetType = HeroTargetType.None,
                levelAttack = 10,
                useManaOnSlot = true,
                maxMana = 100,
                manaRegen = kManaRegen,
            };
            var hero = Board.PlaceHero(data, Board.Slots[slot]);
            bars.Add(hero);
            _heroes.Add(hero);
        }
    }

    private void Lay(Obstacle template, int road, float distance)
    {
        var spline = Board.splines[road];
        var tangent = spline.WorldTangentAt(distance);
        // Turns the barricade about the vertical axis until its forward Z axis follows the road,
        // leaving its X axis across it. A tangent along +Z gives angle 0, and one along +X gives
        // Atan2(1, 0), a quarter turn. The tangent's slope is ignored, so the barricade stays
        // upright.
        var across = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(tangent.X, tangent.Z));
        var barricade = PoolSystem.RequireObject<Obstacle>(template.SceneObject)!;
        barricade.ActivateForSide(Board, spline.WorldPointAt(distance), across, 0);
        _barricades.Add(barricade);
    }

    private MobController Walker(string name, Color tint, int road, float distance, float speed)
    {
        var mob = Mob(name);
        Models.Mob(tint, mob.Transform);
        return Launch(mob, road, distance, speed);
    }

    private MobController Flyer(int road, float distance, float speed)
    {
        var mob = Mob("Flying mob", MovementType.Fly);
        var model = Models.Mob(new Color(150, 110, 220), mob.Transform);
        // Only the model is raised; the mob and its collider stay at road height, so the movement
        // type, not this offset, marks it as flying.
        model.Transform.LocalPosition = new Vector3(0, 0.7f, 0);
        foreach (var side in new[] { -1f, 1f })
        {
            var wing = model.AddChild("wing").AddComponent<ShapeRenderer>();
            wing.size = new Vector3(0.45f, 0.04f, 0.22f);
            wing.color = new Color(120, 80, 190);
            wing.Transform.LocalPosition = new Vector3(side * 0.42f, 0.38f, 0);
            // The roll changes sign with the side, so both outer wing tips rise by the same angle
            // and form a shallow V.
            wing.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, side * 0.35f);
        }
        Launch(mob, road, distance, speed);
        return mob;
    }

    /// <summary>A mob carrying a breaker box a little wider than its body, so it reaches a barricade before the barricade catches it.</summary>
    private void Breaker(int road, float distance, float speed)
    {
        var mob = Mob("Breaker");
        Models.Mob(new Color(90, 90, 100), mob.Transform);
        var hammer = mob.SceneObject.AddChild("hammer").AddComponent<ShapeRenderer>();
        hammer.size = new Vector3(0.18f, 0.18f, 0.5f);
        hammer.color = new Color(200, 205, 215);
        hammer.Transform.LocalPosition = new Vector3(0.3f, 0.7f, -0.2f);
        var reach = mob.SceneObject.AddChild("breaker box");
        // The box reaches 0.8 from its centre and the body sphere only 0.3, so the box touches a
        // barricade about half a unit before the body does.
        reach.AddComponent<BoxCollider>().size = new Vector3(1.6f, 1, 1.6f);
        reach.AddComponent<TickInterval>().interval = 0.05f;
        // The mask limits the breaker to the obstacle layer, so mobs and heroes on other layers
        // are not hit.
        reach.AddComponent<DestroyObstacle>().hitLayer = Physics.Mask(StandInObstacles.kObstacleLayer);
        Launch(mob, road, distance, speed);
    }

    /// <summary>A monster of the movement type with its bar and a body collider, its model still to come.</summary>
    private static MonsterController Mob(string name, MovementType movement = MovementType.Walk)
    {
        var mob = MobModel.AddBar(new SceneObject(name).AddComponent<MonsterController>(), 1.1f);
        mob.AddComponent<BaseMonsterSkill>().MovementType = movement;
        var body = mob.AddComponent<SphereCollider>();
        body.radius = 0.3f;
        // Centred one radius up, so the sphere rests on the road and spans heights 0 to 0.6.
        body.center = new Vector3(0, 0.3f, 0);
        return mob;
    }

    /// <summary>
    /// Gives the mob its data before it goes on the road. It needs a mob made by Mob, because the
    /// health bar added there is used here without a null check.
    /// </summary>
    private MobController Launch(MobController mob, int road, float distance, float speed)
    {
        var data = new MobData { maxHp = 1000 };
        data.SetSpeed(speed);
        mob.SetData(data);
        mob.hudHeal!.SetBarVisible(true);
        Board.LaunchMob(mob, road, distance);
        return mob;
    }

    /// <summary>A squat green toad with a label, the look a hexed mob takes.</summary>
    private static SceneObject HexShape()
    {
        var template = SceneObject.CreateDetached("Hex");
        template.AddComponent<MeshRenderer>().mesh = new MeshBuilder()
            .Ellipsoid(new Vector3(0, 0.2f, 0), new Vector3(0.32f, 0.2f, 0.36f), new Color(90, 170, 70))
            .Sphere(new Vector3(-0.13f, 0.4f, -0.2f), 0.08f, new Color(240, 230, 120), 4, 8)
            .Sphere(new Vector3(0.13f, 0.4f, -0.2f), 0.08f, new Color(240, 230, 120), 4, 8)
            .Build();
        var label = template.AddChild("label").AddComponent<TextRenderer>();
        label.text = "HEX";
        label.fontSize = 18;
        label.color = new Color(200, 255, 150);
        label.Transform.LocalPosition = new Vector3(0, 0.8f, 0);
        return template;
    }

    /// <summary>A mana bar over each hero it was given, filled by the hero's mana every frame.</summary>
    private sealed class ManaBars : Component
    {
        private readonly List<(HeroController Hero, HudFill Fill)> _bars = new();

        public void Add(HeroController hero)
        {
            var bar = hero.SceneObject.AddChild("Mana bar");
            bar.Transform.LocalPosition = new Vector3(0, 1.2f, 0);
            // The back plate stays full, while the mana part sits 0.01 above it so that the two
            // flat shapes do not share a plane and flicker.
            Part(bar, "back", new Color(25, 30, 45), 0).fillAmount = 1;
            _bars.Add((hero, Part(bar, "mana", new Color(70, 140, 255), 0.01f)));
        }

        private static HudFill Part(SceneObject bar, string name, Color color, float lift)
        {
            var part = bar.AddChild(name);
            part.Transform.LocalPosition = new Vector3(0, lift, 0);
            var shape = part.AddComponent<ShapeRenderer>();
            shape.color = color;
            shape.size = Vector3.One;
            var fill = part.AddComponent<HudFill>();
            fill.width = 0.5f;
            fill.height = 0.1f;
            return fill;
        }

        protected override void Update()
        {
            foreach (var (hero, fill) in _bars)
            {
                // A hero without a mana pool shows an empty bar instead of dividing by zero.
                fill.fillAmount = hero.data.MaxMana == 0 ? 0 : hero.data.mana / hero.data.MaxMana;
            }
        }
    }
}
