using game.battle;
using game.network.client;

namespace game.units.behaviours.lynx;

/// <summary>
/// Lynx as a hero mob: her skill turns her to her right-hand side and puts up a shield wall there for a while; in the
/// campaign a second wall stands on her left. The owner of her network view sends the walls to every peer, itself included.
/// </summary>
public sealed class LynxMob : ShieldWallHeroMob
{
    public const string CreateWallName = nameof(CreateWall);

    public override int SkillAnimIndex => 3;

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
}
