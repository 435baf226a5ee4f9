using game.battle.board;
using game.battle.waves;
using game.units;
using game.units.mobs;

namespace game.battle.modes.tutorial;

/// <summary>
/// The waves of the tutorial match: no configured waves, mini bosses or round bosses are spawned; the tutorial asks for
/// scripted waves, a number of copies of one of the coach's heroes sent as hero mobs onto the player's board on random
/// roads, one every <see cref="kSendInterval"/> seconds of game time. While paused nothing is sent.
/// </summary>
public sealed class TutorialWaveController : BaseWaveController
{
    public const float kSendInterval = 1.5f;

    public HeroMobData scriptedHeroMob;
    public TutorialMode mode;
    public CharacterController mainSide;
    public CharacterController coachSide;
    public bool paused;

    /// <summary>Game-clock time from which the next scripted hero mob may go.</summary>
    public float nextSendTime;

    public int scriptedRemaining;

    public TutorialWaveController(TutorialMode mode, CharacterController mainSide, CharacterController coachSide, GameModeConfig config)
        : base(config, mainSide.Random)
    {
        this.mode = mode;
        this.mainSide = mainSide;
        this.coachSide = coachSide;
    }

    /// <summary>
    /// From now on <paramref name="count"/> hero mobs of the coach deck's card of the hero are sent, replacing a wave
    /// still being sent; hit points above 0 replace the card's own.
    /// </summary>
    public void SendScriptedWave(int count, int heroId, int hp)
    {
        var card = coachSide.Deck?.GetIngameHero(heroId)
            ?? throw new InvalidOperationException($"The coach's deck holds no hero {heroId}.");
        scriptedRemaining = count;
        scriptedHeroMob = HeroMobDataBuilder.FromIngameHero(card, 0);
        if (hp > 0)
        {
            scriptedHeroMob.mobData.maxHp = hp;
            scriptedHeroMob.mobData.currentHp = hp;
        }
    }

    /// <summary>Sends the next scripted hero mob when its time has come, unless paused or none is left.</summary>
    public override void Tick()
    {
        if (paused || scriptedRemaining < 1 || nextSendTime > Now)
        {
            return;
        }
        nextSendTime = Now + kSendInterval;
        mainSide.SpawnHeroMob(scriptedHeroMob, online: false, miniBoss: false, splineNumber: 0, isOriginal: true);
        scriptedRemaining -= 1;
    }

    /// <summary>A new match: nothing left to send and not paused; the next hero mob may go at once.</summary>
    public override void Reset()
    {
        base.Reset();
        paused = false;
        scriptedRemaining = 0;
        nextSendTime = 0;
    }

    public override void Pause()
    {
        base.Pause();
        paused = true;
    }

    public override void Resume()
    {
        base.Resume();
        paused = false;
    }

    protected override void SpawnGroupMob()
    {
    }

    protected override void SpawnMiniBoss()
    {
    }

    public override void SpawnRoundBoss()
    {
    }
}
