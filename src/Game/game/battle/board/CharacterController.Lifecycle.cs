using Engine;
using game.battle.broker;
using game.units;
using game.units.behaviours.fadursteelberd;
using game.units.behaviours.hunken;
using game.units.bosses;

namespace game.battle.board;

/// <summary>The board's lifecycle: created (disabled) → deck set up → prepared → playing → stopped → cleared.</summary>
public partial class CharacterController
{
    /// <summary>
    /// The board stops: heroes stop acting, mobs are cleared, gold is 0, the match's spell handlers and casts are
    /// forgotten and the board (and its bot) is disabled.
    /// </summary>
    public void Stop()
    {
        EndMatchSpells();
        foreach (var hero in heroes)
        {
            hero.StopActing();
        }
        ClearMobs();
        gold = 0;
        selectedHero = null;
        SetHeroMob(null);
        ClearHighlight();
        markedAsRemovedViewIDs.Clear();
        removalRequests.Clear();
        NotifyUi(BattleScopes.Gold);
        Enabled = false;
        if (Bot is { } bot)
        {
            bot.Enabled = false;
        }
    }

    /// <summary>
    /// Before a match starts: the board is enabled with the starting gold and hearts, its deck is reset, the
    /// listeners of the slot and hero-created events and the handlers and casts of the last match's spells are dropped,
    /// merging is allowed and the world's trap records, boss reconnection entries, stun-missile targets and spear stacks
    /// are forgotten.
    /// </summary>
    public void Prepare()
    {
        EndMatchSpells();
        ForgetTrapRecords();
        BossTables.Current.Clear();
        FadurSteelberd.ClearCachedTargets();
        Hunken.ClearStackMarks();
        AllowHeroMerge = true;
        Enabled = true;
        paused = false;
        releaseEnabled = true;
        clock = 0;
        kills = 0;
        nextRemovalCheck = 0.5f;
        goldCap = ModeGoldCap();
        gold = Root.Economy.initGold;
        heartCount = Root.Economy.maxHeart;
        deck?.Reset();
        slotHeroInstalled = static (_, _) => { };
        slotHeroUninstalled = static (_, _) => { };
        onHeroCreate = static _ => { };
        NotifyUi(BattleScopes.Gold, BattleScopes.Hearts);
        if (Bot is { } bot)
        {
            bot.Prepare();
            SeedRandom(Random.Range(0, 100));
        }
    }

    /// <summary>Play starts; the first road-order sort comes 0.2 s later.</summary>
    public void Begin()
    {
        nextMobSortTime = Time.Now + 0.2f;
        NotifyUi(BattleScopes.SideStarted);
    }

    public void Pause()
    {
        paused = true;
        heroes.ForEach(hero => hero.Pause());
        mobs.ForEach(mob => mob.Pause());
        NotifyUi(BattleScopes.Pause);
    }

    public void Resume()
    {
        paused = false;
        heroes.ForEach(hero => hero.Resume());
        mobs.ForEach(mob => mob.Resume());
        NotifyUi(BattleScopes.Resume);
    }

    public void ResetRound()
    {
        if (isMC)
        {
            releaseEnabled = true;
        }
        markedAsRemovedViewIDs.Clear();
        heroes.ForEach(hero => hero.ResetForNewRound());
        GameBroker.Notify(BattleScopes.NewRound);
    }

    /// <summary>
    /// Empties the board between matches: heroes leave (those without a room object back to the pool), traps are put
    /// away, slots are emptied and mobs cleared.
    /// </summary>
    public void Clear()
    {
        foreach (var hero in heroes.ToList())
        {
            RetireHero(hero);
        }
        heroes.Clear();
        heroesById.Clear();
        pendingMergeStars.Clear();
        ClearTraps();
        foreach (var slot in slots)
        {
            slot.UninstallHero();
        }
        ClearMobs();
    }

    /// <summary>Every mob leaves the side without a network report.</summary>
    public void ClearMobs()
    {
        foreach (var mob in mobs.ToList())
        {
            RemoveMob(mob, fromNetwork: false);
        }
        mobs.Clear();
        ownMobs.Clear();
        sharedMobs.Clear();
        cachedMobs.Clear();
    }

    /// <summary>Every hero of the side attacks the hero mob while it is set.</summary>
    public void SetHeroMob(MobController? heroMob)
    {
        forcedTarget = heroMob;
        foreach (var hero in heroes)
        {
            hero.SetTarget(heroMob);
        }
    }
}
