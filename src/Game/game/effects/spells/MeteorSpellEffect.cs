using System.Numerics;
using game.battle.board;
using game.battle.spells;
using game.core;
using kolra;

namespace game.effects.spells;

/// <summary>
/// Instant kill: a meteor falls on the first mob of the side and strikes the mobs around it; the mirror shows the
/// meteor falling without a strike. Nothing happens on a side without mobs.
/// </summary>
public sealed class MeteorSpellEffect(SpellEffectConfig config, CharacterController side) : SpellEffect(config, side)
{
    public const int kPreload = 2;

    public override void Apply() => Drop(strike: true);

    public override void ApplyMirror() => Drop(strike: false);

    private void Drop(bool strike)
    {
        if (side.Mobs.Count == 0 || GameConfig.Ins?.meteor is not { } template)
        {
            return;
        }
        var position = side.Mobs[0].Transform.Position;
        if (PoolSystem.RequireObject(template, kPreload) is not { } meteor)
        {
            return;
        }
        meteor.Transform.Position = position;
        meteor.Transform.Rotation = Quaternion.Identity;
        if (strike)
        {
            meteor.GetComponent<SpellCollide>()?.Strike(side);
        }
    }
}
