using game.battle.broker;
using game.battle.modes.pvp;

namespace game.battle.board;

/// <summary>The side's gold, clamped to 0 and the gold cap, and its hearts with the heart icons and the loss events.</summary>
public partial class CharacterController
{
    /// <summary>Adds (or, negative, spends) gold within 0 and the gold cap.</summary>
    public void AddGold(int amount)
    {
        gold = Math.Clamp(gold + amount, 0, goldCap);
        NotifyUi(BattleScopes.Gold);
    }

    /// <summary>
    /// Gold the side earns in play beside a kill (a buff's gold, a revived mob's worth), paid as kill gold is: online
    /// the local player's side announces it to every peer with room event 12 and each adds it on arrival, so only the
    /// device whose side it is pays; offline the side gains it at once.
    /// </summary>
    public void EarnGold(int amount)
    {
        if (Root.CurrentMode is BaseP2PGameMode mode)
        {
            mode.AwardKillGold(this, amount);
            return;
        }
        AddGold(amount);
    }

    /// <summary>The current mode's per-round gold added to each kill reward.</summary>
    public int ModeGoldAdd => Root.CurrentMode?.GoldAdd ?? 0;

    /// <summary>
    /// Changes the hearts (never below 0) and shows one icon per heart left; a loss raises <see cref="onLoseHeart"/>,
    /// and the last one <see cref="onLose"/>. A side without hearts ignores every change, so it loses once. The main
    /// side notifies <see cref="BattleScopes.Hearts"/>, the other side <see cref="BattleScopes.OpponentHearts"/>.
    /// </summary>
    public void AddHearts(int delta)
    {
        if (heartCount < 1)
        {
            return;
        }
        heartCount = Math.Max(0, heartCount + delta);
        for (var i = 0; i < hearts.Length; i++)
        {
            hearts[i].SetActive(i < heartCount);
        }
        if (isMC)
        {
            NotifyUi(BattleScopes.Hearts);
        }
        else
        {
            GameBroker.Notify(BattleScopes.OpponentHearts);
        }
        if (delta >= 0)
        {
            return;
        }
        onLoseHeart(this);
        if (heartCount < 1)
        {
            onLose(this);
        }
    }

    /// <summary>
    /// A mob took <paramref name="damage"/> hearts at the gate; the local side, while it has hearts left, is paid
    /// compensation for each heart lost: <paramref name="compensationGold"/> × (the hearts it had lost, this one included).
    /// </summary>
    public void LoseHearts(int damage, int compensationGold, int maxHeart)
    {
        var before = Hearts;
        AddHearts(-damage);
        if (!isMC || Hearts < 1)
        {
            return;
        }
        for (var i = 1; i <= damage; i++)
        {
            AddGold(compensationGold * (maxHeart - before + i));
        }
    }

    /// <summary>The side has lost as another peer decided: <see cref="onLose"/> is raised.</summary>
    public void Lose() => onLose(this);

    /// <summary>
    /// The gold cap of the mode being played: the plain cap, but never below the mode's starting gold, so a mode that
    /// starts above the plain cap (the world boss) never loses gold to a kill reward.
    /// </summary>
    private int ModeGoldCap() => Math.Max(Root.Economy.maxGold, Root.Economy.initGold);
}
