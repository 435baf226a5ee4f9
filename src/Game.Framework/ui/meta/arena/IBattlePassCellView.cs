using kolra.meta.progress;

namespace kolra.ui.meta.arena;

/// <summary>How the battle pass scroller drives its level cells and its final cell.</summary>
public interface IBattlePassCellView
{
    /// <summary>The level the cell shows, or none before its first data.</summary>
    BattlePassLevel? BattlePassLevel { get; }

    void SetData(BattlePassLevel level);

    void PlayShowAnimation();
}
