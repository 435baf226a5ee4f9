using Engine;
using game.effects;
using game.units.mobs;

namespace game.units.behaviours.hunken;

/// <summary>
/// Hunken as a hero mob: it casts only when its board holds another mob; its skill swaps its place and road with the
/// front mob's (with the second mob's when it leads itself), drawing a link and a flash at both.
/// </summary>
public sealed class HunkenMob : BaseHeroMobBehaviour
{
    public VFXLink? linkVxTemplate;
    public SceneObject? muzzleVxfTemplate;

    protected override bool Reusable => true;

    public override int SkillAnimIndex => 3;

    public override bool CanCastSkill => Side is { Mobs.Count: > 1 };

    public override bool EndSkillAtCastPoint()
    {
        if (Side is not { Mobs.Count: > 1 } board)
        {
            return true;
        }
        board.RefreshMobOrder();
        var other = board.Mobs[0] == Controller ? board.Mobs[1] : board.Mobs[0];
        if (Controller.Spline is { } ownRoad && other.Spline is { } otherRoad)
        {
            var (ownDistance, otherDistance) = (Controller.Distance, other.Distance);
            Controller.SetRoad(otherRoad, otherDistance);
            other.SetRoad(ownRoad, ownDistance);
        }
        SkillVisual.Take(linkVxTemplate)?.Play(Controller.Center, other.Center);
        SkillVisual.PlaceAt(muzzleVxfTemplate, other.Transform.Position);
        SkillVisual.PlaceAt(muzzleVxfTemplate, Controller.Transform.Position);
        PlaySkillSound();
        return true;
    }
}
