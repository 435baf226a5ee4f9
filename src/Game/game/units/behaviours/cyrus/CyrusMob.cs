using Engine;
using game.units.mobs;

namespace game.units.behaviours.cyrus;

/// <summary>Cyrus as a hero mob: its skill ends at once and leaves a decoy of it standing where it is, which dies after <see cref="hitCount"/> hits.</summary>
public sealed class CyrusMob : BaseHeroMobBehaviour
{
    public SceneObject? showVFX;
    public SceneObject? hideVFX;
    public int hitCount = 1;

    protected override bool Reusable => true;

    public override void OnSkillStart()
    {
        base.OnSkillStart();
        Controller.ResetMana();
        SpawnDecoy();
        PlaySkillSound();
        Controller.EndSkill();
    }

    /// <summary>On the peer that decides the board: a still clone of this mob at its road position, with <see cref="hitCount"/> hit lives.</summary>
    public void SpawnDecoy()
    {
        if (!BattleAuthority.Current.DecidesBoard(Side) || Side is not { } board)
        {
            return;
        }
        var online = BattleAuthority.Current.IsOnline(board);
        if (board.SpawnHeroMobAt(Controller, 0, hitCount, online) is { } decoy)
        {
            SkillVisual.PlaceAt(showVFX, decoy.Transform.Position);
        }
    }

    public override void OnDespawn()
    {
        base.OnDespawn();
        if (Controller.IsClone)
        {
            SkillVisual.PlaceAt(hideVFX, Controller.Transform.Position);
        }
    }
}
