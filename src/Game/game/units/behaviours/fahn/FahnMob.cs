using game.battle.standins;
using game.effects.status.hero;
using game.effects.traps;
using game.network.client;
using game.units.heroes;
using game.units.mobs;

namespace game.units.behaviours.fahn;

/// <summary>
/// Fahn as a hero mob: its skill lays smoke at a middle point of a random hero's slot of the board it walks (the
/// slot's own point when it has none); every peer lays it, and each hero inside is blinded as long as the smoke stands.
/// </summary>
public sealed class FahnMob : BaseHeroMobBehaviour
{
    public const string CreateSmokeName = nameof(CreateSmoke);

    public float blindDuration;
    public CountdownSkill? vfxSmoke;

    /// <summary>The layer mask of the hero colliders.</summary>
    public int heroLayerMask = 1 << StandInHeroes.kHeroLayer;

    protected override bool Reusable => true;

    private BattleAuthority Authority => BattleAuthority.Current;

    public override bool EndSkillAtCastPoint()
    {
        if (Side is { Heroes.Count: > 0 } board)
        {
            var hero = board.Heroes[board.Random.Range(0, board.Heroes.Count)];
            if (hero.slot is { } slot)
            {
                CreateSmoke(slot.id, slot.middlePoint.Length > 0 ? slot.RandomMiddlePointIndex(board.Random) : 0, !Authority.IsOnline(board));
            }
        }
        return true;
    }

    /// <summary>
    /// Local-only: lays the smoke at the slot's middle point and blinds the heroes inside. Otherwise the owner of the mob
    /// sends it to every peer, itself included. Nothing unless this is the mob's current behaviour (a body keeps a
    /// disabled one for a later spawn).
    /// </summary>
    [RemoteCall]
    public void CreateSmoke(int slotId, int pointIndex, bool localOnly)
    {
        if (Controller.behaviour != this)
        {
            return;
        }
        if (!localOnly)
        {
            if (Controller.OwnsCast && !Authority.SendToAll(Controller.viewId, CreateSmokeName, slotId, pointIndex))
            {
                CreateSmoke(slotId, pointIndex, true);
            }
            return;
        }
        if (Side?.SlotWithId(slotId) is not { } slot || SkillVisual.Take(vfxSmoke) is not { } smoke)
        {
            return;
        }
        smoke.Transform.Position = pointIndex < slot.middlePoint.Length ? slot.middlePoint[pointIndex].Position : slot.Transform.Position;
        smoke.StartCountdown(blindDuration);
        foreach (var hero in smoke.FindInRange<HeroController>(heroLayerMask))
        {
            hero.AddStatusEffect(HeroBlindEffect.Take(blindDuration));
        }
    }
}
