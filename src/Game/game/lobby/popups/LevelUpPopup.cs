using System.Globalization;
using Engine;
using Engine.UI;
using kolra.ui.popups;

namespace game.lobby.popups;

/// <summary>The account level-up popup: the level reached, shown at once (not queued) and closed with its button.</summary>
public sealed class LevelUpPopup : BasePopup
{
    public const string kPopupName = "lobby/level-up";
    public const string kTitleTerm = "TXT_LEVEL_UP";

    public TextLabel? levelTxt;

    /// <summary>The level the popup shows next.</summary>
    public static int level
    {
        get => World.Require().State<Shown>().level;
        private set => World.Require().State<Shown>().level = value;
    }

    /// <summary>Stores the level and shows the popup without queueing it.</summary>
    public static LevelUpPopup? Show(int userLevel)
    {
        level = userLevel;
        if (!PopupDatabase.Contains(kPopupName))
        {
            LevelUpPopupLook.Register();
        }
        return Show<LevelUpPopup>(kPopupName, PopupShowMethod.NO_QUEUE);
    }

    protected override void OnShow()
    {
        base.OnShow();
        if (levelTxt is not null)
        {
            levelTxt.text = level.ToString(CultureInfo.InvariantCulture);
        }
    }

    private sealed class Shown
    {
        public int level;
    }
}
