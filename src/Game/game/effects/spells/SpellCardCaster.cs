using Engine;
using game.battle;
using game.battle.board;
using game.battle.spells;
using game.network.client;
using game.network.packages;

namespace game.effects.spells;

/// <summary>
/// Fires spell cards: picks the targets on the card's board and runs the card's effects there. Offline a cast applies
/// at once on this device; online it only raises room event 17 to every peer, and each peer applies the cast on arrival:
/// the board's owner with its consequences, the other peer as the mirror on its copy of that board.
/// </summary>
public static class SpellCardCaster
{
    /// <summary>Fires the card from the caster's side; logs and abandons a cast whose card has no configuration or whose board is missing.</summary>
    public static void Cast(CharacterController casterSide, SpellCardDetail detail)
    {
        if (detail.Config is not { } config)
        {
            Log.Error($"SpellCardCaster: spell card {detail.Id} has no loaded configuration; the cast was abandoned.");
            return;
        }
        var targetSide = config.targetSpell == SpellTargetSide.Player ? casterSide : casterSide.Opponent;
        if (targetSide is null)
        {
            Log.Error($"SpellCardCaster: spell card {detail.Id} has no board to act on; the cast was abandoned.");
            return;
        }
        var payload = PickTargets(targetSide, config.targetEffect, config.amountTarget);
        if (GameManager.Current?.Room is not { IsConnectedAndReady: true } room)
        {
            ApplyOnOwnBoard(targetSide, detail, payload);
            return;
        }
        room.RaiseEventAll(RoomEventCodes.Code17, new object[] { detail.SpellId, targetSide.ownerKey, payload });
    }

    /// <summary>
    /// Count picks of the kind on the side, drawn from the side's random source (one target may be drawn again), one byte
    /// each: the low 8 bits of a mob's or hero's network view id, or a slot's id. Picking stops when the side has none
    /// of the kind; a count below 1 and the kinds without targets give an empty payload.
    /// </summary>
    public static SpellDataCustom PickTargets(CharacterController targetSide, SpellTargetKind kind, int count)
    {
        var targets = new List<byte>();
        for (var i = 0; i < count; i++)
        {
            byte? pick = kind switch
            {
                SpellTargetKind.MOB => Pick(targetSide, targetSide.Mobs, static mob => mob.viewId),
                SpellTargetKind.HERO => Pick(targetSide, targetSide.Heroes, static hero => hero.viewId),
                SpellTargetKind.SLOT => Pick(targetSide, targetSide.Slots, static slot => slot.id),
                _ => null,
            };
            if (pick is not { } target)
            {
                break;
            }
            targets.Add(target);
        }
        return new SpellDataCustom { targets = [.. targets] };
    }

    /// <summary>Runs the card's effects on the board this peer simulates.</summary>
    public static void ApplyOnOwnBoard(CharacterController side, SpellCardDetail detail, SpellDataCustom payload) =>
        Apply(side, detail, payload, static effect => effect.Apply());

    /// <summary>Shows the card's effects on this peer's copy of the other player's board.</summary>
    public static void ApplyOnMirrorBoard(CharacterController side, SpellCardDetail detail, SpellDataCustom payload) =>
        Apply(side, detail, payload, static effect => effect.ApplyMirror());

    private static void Apply(CharacterController side, SpellCardDetail detail, SpellDataCustom payload, Action<SpellEffect> run)
    {
        foreach (var config in detail.Config?.spelllEffect ?? [])
        {
            if (SpellEffectFactory.Create(config.buff, config, side) is not { } effect)
            {
                continue;
            }
            effect.data = payload;
            run(effect);
        }
    }

    private static byte? Pick<T>(CharacterController side, IReadOnlyList<T> from, Func<T, int> id) =>
        from.Count == 0 ? null : unchecked((byte)id(from[side.Random.Range(0, from.Count)]));
}
