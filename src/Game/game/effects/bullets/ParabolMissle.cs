using System.Numerics;
using Engine;
using game.battle;
using game.battle.board;
using game.battle.broker;
using game.core;
using game.units;
using game.units.heroes;
using game.units.mobs;
using kolra;

namespace game.effects.bullets;

/// <summary>
/// A missile that lifts a mob off its board and drops it at the same spot of the matching road on the other board: the
/// mob leaves play here (the peer deciding its board removes it; another peer only hides it), the missile flies an
/// arc to the landing point, and there the mob is rebuilt from its own record and template with its hit points, mana,
/// road and distance along it. A hero mob lands as one carried across (not original). Online only the master client
/// rebuilds it; the room brings it to the other peer. A match that ends during the flight cancels the landing.
/// </summary>
public class ParabolMissle : SkillMissle
{
    public float flyHeight = 3;
    public float flyDuration = 1;

    public HeroMobData heroMobData;
    public MobData mobData;
    public bool isHeroMob;
    public bool isMiniBoss;
    public int splineIndex;
    public float relativePosition;
    public float pathPosition;
    public long liftedHp;
    public short liftedMana;
    public Vector3 landingPoint;
    public MobController? liftedMob;
    public bool cancelled;

    private readonly Action _cancel;
    private readonly Action _stopWhenCancelled;
    private readonly Action _land;
    private TweenHandle _flight;

    /// <summary>The missile's cancel, flight-step and landing handlers, made with it rather than at each throw.</summary>
    public ParabolMissle()
    {
        _cancel = Cancel;
        _stopWhenCancelled = StopWhenCancelled;
        _land = Land;
    }

    /// <summary>Lifts the mob of the hero's side and starts the throw to the other board.</summary>
    public void Setup(CharacterController side, HeroController? hero, MobController mob)
    {
        GameBroker.PVPEnd += _cancel;
        OwnerHero = hero;
        OwnerController = side;
        cancelled = false;
        liftedMob = mob;
        var board = mob.side ?? side;
        var spline = mob.Spline ?? board.GetSpline(0);
        board.GetSplineProgress(spline, mob.Distance, out splineIndex, out pathPosition);
        relativePosition = spline.Length > 0 ? pathPosition / spline.Length : 0;
        liftedHp = mob.Hp;
        liftedMana = mob.Mana;
        var landingSpline = (board.Opponent ?? board).GetSpline(splineIndex);
        landingPoint = CharacterController.SplineWorldPoint(landingSpline, relativePosition * landingSpline.Length);
        speed = mob.speed;
        Transform.Position = mob.Transform.Position;
        PlayBubble();
        isHeroMob = mob is HeroMobController;
        if (mob is HeroMobController heroMob)
        {
            heroMobData = heroMob.Data;
            heroMobData.mobData.SetSpeed(speed);
            isMiniBoss = heroMob.IsMiniBoss;
        }
        else
        {
            mobData = mob.data;
            isMiniBoss = false;
        }
        if (BattleAuthority.Current.DecidesBoard(board))
        {
            board.MobDisappeared(mob);
        }
        else if (mob.active && mob is HeroMobController or MiniMobController)
        {
            mob.SetVisible(false);
        }
        StartFlight();
        var flight = Transform.RecycledJump(landingPoint, flyHeight, flyDuration);
        flight.SetEase(Ease.Linear);
        flight.OnUpdate(_stopWhenCancelled);
        flight.OnComplete(_land);
        _flight = new TweenHandle(flight);
    }

    /// <summary>The match ended: nothing lands, and the missile is switched off.</summary>
    public void Cancel()
    {
        cancelled = true;
        GameBroker.PVPEnd -= _cancel;
        Deactivate();
    }

    /// <summary>The flight is a tween; the missile does nothing of its own per frame.</summary>
    public override void Tick()
    {
    }

    /// <summary>
    /// At the landing point: nothing when cancelled; online a peer other than the master client only switches the
    /// missile off; otherwise the mob is rebuilt on the other board, then the missile is switched off.
    /// </summary>
    public void Land()
    {
        _flight = default;
        GameBroker.PVPEnd -= _cancel;
        if (cancelled)
        {
            Deactivate();
            return;
        }
        PlayBubble();
        var room = GameManager.Current?.Room;
        var online = room is { IsConnectedAndReady: true };
        if ((!online || room!.IsMasterClient) && OwnerController?.Opponent is { } landing)
        {
            if (isHeroMob)
            {
                LandHeroMob(landing, online);
            }
            else
            {
                LandMob(landing, online);
            }
        }
        Deactivate();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _flight.Kill();
        _flight = default;
    }

    private void LandMob(CharacterController landing, bool online)
    {
        mobData.currentHp = liftedHp;
        mobData.mana = liftedMana;
        var template = mobData.template?.Name ?? mobData.templateKey ?? string.Empty;
        var landed = landing.SpawnMob(mobData, template, splineIndex, pathPosition, online);
        if (!online)
        {
            landed?.SetHealth(liftedHp, showBar: false);
        }
    }

    private void LandHeroMob(CharacterController landing, bool online)
    {
        heroMobData.mobData.currentHp = liftedHp;
        heroMobData.mobData.mana = liftedMana;
        if (landing.SpawnHeroMob(heroMobData, online, isMiniBoss, splineIndex + 1, isOriginal: false) is not { } landed)
        {
            return;
        }
        landed.SetPathPosition(pathPosition);
        if (online)
        {
            landed.SetMana(liftedMana);
        }
        else
        {
            landed.SetHealth(liftedHp, showBar: false);
        }
    }

    private void StopWhenCancelled()
    {
        if (cancelled)
        {
            _flight.Kill();
            _flight = default;
            Deactivate();
        }
    }

    private void PlayBubble()
    {
        if (GameConfig.Ins?.hiddenBubble is { } bubble && PoolSystem.RequireObject(bubble) is { } instance)
        {
            instance.Transform.Position = Transform.Position;
        }
    }
}
