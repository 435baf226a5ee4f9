using System.Numerics;
using game.battle;
using game.effects.traps;
using game.network.client;
using game.units.mobs;

namespace game.units.behaviours.lynx;

/// <summary>
/// Lynx as a hero mob: her skill turns her to her right-hand side and puts up a shield wall there for a while; in the
/// campaign a second wall stands on her left. The owner of her network view sends the walls to every peer, itself included.
/// </summary>
public sealed class LynxMob : BaseHeroMobBehaviour
{
    public const string CreateWallName = nameof(CreateWall);

    /// <summary>How far from the mob a wall stands.</summary>
    public const float kWallOffset = 0.65f;

    public CountdownSkill? bulletShield;
    public float protectDuration;

    /// <summary>The mob's right-hand side at the skill start.</summary>
    public Vector3 wallDirection;

    protected override bool Reusable => true;

    public override int SkillAnimIndex => 3;

    protected override void Clear() => wallDirection = default;

    public override void OnSkillStart()
    {
        wallDirection = Vector3.Cross(Controller.Transform.Forward, Vector3.UnitY);
        HeroMobFacing.Face(Controller, Controller.Transform.Position + wallDirection);
        base.OnSkillStart();
    }

    public override void OnSkillEnd()
    {
        base.OnSkillEnd();
        HeroMobFacing.Reset(Controller);
    }

    public override bool EndSkillAtCastPoint()
    {
        CreateWall(!BattleAuthority.Current.IsOnline(Side));
        PlaySkillSound();
        return true;
    }

    /// <summary>
    /// Local-only: puts the wall (two in the campaign) up. Otherwise only the view's owner sends it to every peer, itself
    /// included. Nothing unless this is the mob's current behaviour (a kept one on the body is not).
    /// </summary>
    [RemoteCall]
    public void CreateWall(bool localOnly)
    {
        if (Controller.behaviour != this)
        {
            return;
        }
        if (!localOnly)
        {
            if (Controller.isLocal && !BattleAuthority.Current.SendToAll(Controller.viewId, CreateWallName))
            {
                CreateWall(true);
            }
            return;
        }
        PutWall(Controller.Transform.Position + wallDirection * kWallOffset);
        if (GameManager.Current?.IsCampaign == true)
        {
            PutWall(Controller.Transform.Position - wallDirection * kWallOffset);
        }
    }

    private void PutWall(Vector3 position)
    {
        if (SkillVisual.Take(bulletShield) is not { } wall)
        {
            return;
        }
        wall.Transform.Position = position;
        if (wallDirection.LengthSquared() > 1e-8f)
        {
            wall.Transform.LookAt(position + wallDirection);
        }
        wall.StartCountdown(protectDuration);
    }
}
