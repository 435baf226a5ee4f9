using Engine;
using Engine.UI;
using game.battle.hud;
using game.core;
using game.playerdata;
using kolra.userdata.stats;

namespace game.social.ranking;

/// <summary>
/// A rank widget: the rank points, the rank's icon (the drawn one stays while the row has none) and title from the rank table. Negative medals, rank points of -1,
/// rank points outside every row and medals outside the table show the unranked text and title without an icon. With
/// <see cref="loadOnStart"/> it shows the player's own rank points and medal (the highest one with
/// <see cref="loadHighest"/>) each time it is enabled.
/// </summary>
public sealed class UIUserRank : Component
{
    public const string kUnrankedText = "-";
    public const string kUnrankedTitle = "Unranked";

    public bool loadOnStart;
    public bool loadHighest;
    public TextLabel? rpText;
    public TextLabel? titleRank;
    public Image? rankIcon;

    /// <summary>The table row shown; none while unranked.</summary>
    public RankPointConfig? Shown { get; private set; }

    protected override void OnEnable()
    {
        if (loadOnStart)
        {
            var save = UserSaveData.Ins;
            ShowByMedal(UserStatIds.RankScore.AsInt, loadHighest ? save.highestMedal : save.currentMedal);
        }
    }

    public void ShowByMedal(int rp, int medal) =>
        Show(rp, medal < 0 || rp == -1 ? null : GameConfig.Ins?.FindRankConfigByIndex(medal));

    public void ShowByRankPoint(int rp) => Show(rp, rp == -1 ? null : GameConfig.Ins?.FindRankConfigByRP(rp));

    private void Show(int rp, RankPointConfig? row)
    {
        Shown = row;
        if (rpText is not null)
        {
            rpText.text = row is null ? kUnrankedText : HudTexts.Number(rp);
        }
        if (rankIcon is not null)
        {
            rankIcon.SceneObject.SetActive(row is not null);
            if (row?.icon is not null)
            {
                rankIcon.sprite = Sprite.Of(row.icon);
            }
        }
        if (titleRank is not null)
        {
            titleRank.text = row?.rankTitle ?? kUnrankedTitle;
        }
    }
}
