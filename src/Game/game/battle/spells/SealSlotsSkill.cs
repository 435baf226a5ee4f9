using game.battle.board;
using game.effects.spells;

namespace game.battle.spells;

/// <summary>
/// Seals the side's slots that the target bytes name for the config's duration: each sealed slot's hero is stunned and
/// mana-locked, and the seal fades out over the duration. A slot named twice is sealed twice; a byte naming no slot is
/// skipped. The end unseals every sealed slot; with no duration the slots stay sealed and the seal does not fade.
/// </summary>
public sealed class SealSlotsSkill(SpellEffectConfig config, CharacterController side) : SpellEffect(config, side)
{
    public readonly List<ActorSlot> sealedSlots = new();

    public override void Apply()
    {
        sealedSlots.Clear();
        foreach (var id in data.targets)
        {
            if (side.SlotWithId(id) is not { } slot)
            {
                continue;
            }
            slot.SetSealed(true);
            slot.FadeSeal(config.duration);
            sealedSlots.Add(slot);
        }
        ScheduleEnd();
    }

    public override void Refresh() => Apply();

    public override void ApplyMirror() => Apply();

    public override void End()
    {
        foreach (var slot in sealedSlots)
        {
            slot.SetSealed(false);
        }
    }
}
