/*
 * Launches four mobs with different defences on a board, strikes them with hand-made hits and
 * checks the exact hit points left. Build lists the steps and keeps the mobs in a list whose index
 * ties each one to its hits and checks. Hit delivers a blow at once through a temporary hero and
 * bullet, so no aiming or flight is involved. The revive check comes last and builds on the damage
 * dealt before it.
 */
using Engine;
using game.battle.board;
using game.battle.units;
using game.effects.bullets;
using game.units;
using game.units.heroes;
using game.units.mobs;
using Showcases.Battle;

namespace Showcases.Units;

/// <summary>
/// Mobs walk both roads of a board with their bars (hit points, shield and magic-shield bands, mana, stun pips), take
/// scripted hits whose floating numbers show each kind (normal, critical, magic, dodged, miss, blocked, shield), and
/// one revives once.
/// </summary>
public sealed class MobShowcase : Showcase
{
    /// <summary>
    /// By index: 0 carries a shield, 1 dodges, 2 resists critical hits, 3 has a magic shield and a
    /// revive.
    /// </summary>
    private readonly List<MobController> _mobs = new();
    private CharacterController? _board;

    public override string Name => "units/mobs";

    public override string Description => "Mobs walk both roads with their bars and take hits of every kind, shown as floating numbers; one revives once.";

    private CharacterController Board => _board ?? throw new InvalidOperationException("The board is not built.");

    public override void Build(Scene scene)
    {
        _board = UnitShowcaseBoard.Build();
        new SceneObject("Popups").AddComponent<UnitStatePopups>();
        AddTitle("Mobs on the road", 60, 48);

        Step("launch four mobs on two roads", () =>
        {
            Board.Prepare();
            Board.UseRandom(new SeededRandom(3));
            for (var i = 0; i < 4; i++)
            {
                // Chances of 0 or 1 leave nothing to luck: mob 1 dodges and mob 2 withstands
                // critical hits until its critDefense is cleared.
                var data = new MobData { maxHp = 1000, maxMana = 100, usesMana = true, armor = 0, dodgeChance = i == 1 ? 1 : 0, critDefense = i == 2 ? 1 : 0 };
                data.SetSpeed(1.2f);
                var mob = MobModel.Create($"Mob {i}");
                mob.SetData(data);
                mob.hudHeal!.SetBarVisible(true);
                // Handlers run in the order they are added: the mob leaves the board's list first,
                // then disappears. The last assertion depends on this removal.
                mob.onDead += dead => Board.RemoveMob(dead, fromNetwork: false);
                mob.onDead += dead => dead.Disappear();
                // The integer division i / 2 makes pairs: mobs 0 and 1 start at 1, mobs 2 and 3 at
                // 3.5, one of each pair on either road.
                Board.LaunchMob(mob, i % 2, 1 + i / 2 * 2.5f);
                _mobs.Add(mob);
            }
            _mobs[0].AddShield(200);
            _mobs[3].AddMagicShield(150);
            _mobs[3].CanRevive = true;
            // Sets the pips on the bar directly; no stun effect is applied here.
            _mobs[2].hudHeal!.SetStunCount(2);
        });
        WaitFrames("let them walk", 30);
        Step("scripted hits", () =>
        {
            Hit(_mobs[0], new DamageInfo(120, 100, DamageType.Physic, false, true, 1));
            Hit(_mobs[1], new DamageInfo(100, 100, DamageType.Physic, false, true, 0));
            Hit(_mobs[1], new DamageInfo(100, 100, DamageType.Physic, false, true, 0), blinded: true);
            Hit(_mobs[2], new DamageInfo(300, 100, DamageType.Physic, true, true, 1));
            // The same critical hit is repeated without the defence, so only the second one costs
            // hit points.
            _mobs[2].data.critDefense = 0;
            Hit(_mobs[2], new DamageInfo(300, 100, DamageType.Physic, true, true, 1));
            Hit(_mobs[3], new DamageInfo(250, 100, DamageType.Magic, false, true, 1));
        });
        // Mob 0's shield goes from 200 to 80 after 120 damage, yet one hit point is expected to go
        // too. Mob 2 loses 300 once, and mob 3's magic shield takes 150 of 250, leaving 900.
        Assert("the shield took the first hit and the dodge and miss left the mob whole", () =>
            _mobs[0].data.shield == 80 && _mobs[0].Hp == 999 && _mobs[1].Hp == 1000 && _mobs[2].Hp == 700 && _mobs[3].Hp == 900);
        WaitFrames("watch the numbers", 30);
        Step("a killing hit on the mob with a revive", () => Hit(_mobs[3], new DamageInfo(5000, 100, DamageType.Magic, true, true, 1)));
        Assert("it revives instead of dying", () => _mobs[3].IsReviving && !_mobs[3].dead);
        WaitUntil("it is back with 1 hit point", () => !_mobs[3].IsReviving && _mobs[3].Hp == 1, 200);
        // Mob 3 has 1 hit point and has used its revive, so 50 damage is enough to kill it.
        Step("a second killing hit", () => Hit(_mobs[3], new DamageInfo(50, 100, DamageType.Physic, false, true, 1)));
        Assert("it dies and leaves the road", () => _mobs[3].dead && !Board.Mobs.Contains(_mobs[3]));
    }

    private void Hit(MobController mob, DamageInfo hit, bool blinded = false)
    {
        var hero = new SceneObject("Hero").AddComponent<HeroController>();
        hero.side = Board;
        var bullet = new SceneObject("Bullet").AddComponent<BaseBullet>();
        bullet.OwnerHero = hero;
        bullet.damageInfo = hit;
        bullet.Blinded = blinded;
        // The hit is handled inside this call, while the bullet and its owner still exist; both
        // are destroyed right after, so nothing should hold on to them.
        mob.HitByBullet(bullet);
        World.Destroy(bullet.SceneObject);
        World.Destroy(hero.SceneObject);
    }
}
