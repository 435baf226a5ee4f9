using Engine;
using game.battle.board;
using game.network.client;
using game.units.mobs;
using kolra;

namespace game.units.behaviours.blanka;

/// <summary>
/// Blanka as a hero mob: on the board that decides it, its skill turns to a random other hero mob of its road and
/// hands it one of its own runes (a 30 %, 30 %, 40 % draw of its three slots; an empty slot grants nothing). Online
/// the grant is sent to the other peer and noted under the target's view, so a target created again takes it back.
/// The skill ends after the rest of the clip in every case.
/// </summary>
public sealed class BlankaMob : BaseHeroMobBehaviour
{
    public const string ApplyRuneToTargetRPCName = nameof(ApplyRuneToTargetRPC);
    public const string RotToTargetName = nameof(RotToTarget);

    public BlankaSkillMobBullet? bulletMob;
    public Transform? gunPoint;
    public HeroMobController? runeTarget;

    private LateExecutionHandle? _endSkillCall;
    private readonly Action _endSkill;

    /// <summary>The skill's end is made with the behaviour rather than at its first cast.</summary>
    public BlankaMob() => _endSkill = EndSkill;

    // The other hero mobs the skill draws its target from, and the draw's working lists, kept by the mob.
    [NonSerialized] private readonly List<HeroMobController> _others = new(CharacterController.kUnitListRoom);
    [NonSerialized] private readonly List<HeroMobController> _picked = new(1);
    [NonSerialized] private readonly List<HeroMobController> _left = new(CharacterController.kUnitListRoom);

    protected override bool Reusable => true;

    public override int SkillAnimIndex => 3;

    private BattleAuthority Authority => BattleAuthority.Current;

    /// <summary>The target, the pending end of the skill and the gun point of the spawn's model are let go.</summary>
    protected override void Clear()
    {
        CancelEndCall();
        runeTarget = null;
        gunPoint = null;
    }

    public override void OnSpawn()
    {
        base.OnSpawn();
        CancelEndCall();
    }

    public override void OnDespawn()
    {
        base.OnDespawn();
        CancelEndCall();
    }

    public override void OnSkillStart()
    {
        base.OnSkillStart();
        runeTarget = null;
        if (!Authority.DecidesBoard(Side) || Side is not { } board)
        {
            return;
        }
        for (var i = 0; i < board.Mobs.Count; i++)
        {
            if (board.Mobs[i] is HeroMobController { active: true } other && other != Controller)
            {
                _others.Add(other);
            }
        }
        SkillPicks.Distinct(_others, 1, board.Random, _picked, _left);
        runeTarget = _picked.Count > 0 ? _picked[0] : null;
        _others.Clear();
        _picked.Clear();
        _left.Clear();
        if (runeTarget is null)
        {
            return;
        }
        HeroMobFacing.Face(Controller, runeTarget.Transform.Position);
        if (Authority.IsOnline(board))
        {
            Authority.SendAsIs(Controller.viewId, RotToTargetName, runeTarget.viewId);
        }
    }

    /// <summary>Turns the model towards the board's mob of the view id, unless this is not the mob's current behaviour.</summary>
    [RemoteCall]
    public void RotToTarget(int photonViewID)
    {
        if (Controller.behaviour == this && Side?.FindMobByViewId(photonViewID) is { } target)
        {
            HeroMobFacing.Face(Controller, target.Transform.Position);
        }
    }

    public override bool EndSkillAtCastPoint()
    {
        if (Authority.DecidesBoard(Side) && runeTarget is { active: true } target && Side is { } board)
        {
            var roll = board.Random.Range(0, 100);
            var runeId = roll < 30 ? Controller.Data.rune1 : roll < 60 ? Controller.Data.rune2 : Controller.Data.rune3;
            if (runeId > 0)
            {
                if (Authority.IsOnline(board))
                {
                    Authority.SendAsIs(Controller.viewId, ApplyRuneToTargetRPCName, target.viewId, runeId);
                }
                GrantRune(target, runeId);
            }
        }
        PlaySkillSound();
        CancelEndCall();
        _endSkillCall = Executor.RunAfterDelay(Controller.Skins?.RemainingAnimTime ?? 0, _endSkill);
        return false;
    }

    /// <summary>The rune granted by the other peer, unless this is not the mob's current behaviour.</summary>
    [RemoteCall]
    public void ApplyRuneToTargetRPC(int photonViewID, int runeId)
    {
        if (Controller.behaviour == this && Side?.FindMobByViewId(photonViewID) is HeroMobController target)
        {
            GrantRune(target, runeId);
        }
    }

    public override void OnSkillEnd()
    {
        base.OnSkillEnd();
        HeroMobFacing.Reset(Controller);
    }

    /// <summary>The rune visual follows the mob; the mob takes the rune, and online its grant is noted under its view until the rune's buffs end.</summary>
    private void GrantRune(HeroMobController mob, int runeId)
    {
        SkillVisual.Take(bulletMob)?.Play(mob.Transform);
        if (!Authority.IsOnline(Side))
        {
            mob.ApplyRuneWithCallback(runeId, null);
            return;
        }
        var viewId = mob.viewId;
        mob.ApplyRuneWithCallback(runeId, () => GrantedRunes.Current.Find(viewId)?.Remove(runeId));
        GrantedRunes.Current.Grant(viewId, runeId);
    }

    private void CancelEndCall()
    {
        Executor.Stop(_endSkillCall);
        _endSkillCall = null;
    }

    private void EndSkill() => Controller.EndSkill();
}
