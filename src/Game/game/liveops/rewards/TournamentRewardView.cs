using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;
using game.battle.broker;
using game.core;
using game.lobby.view;
using game.shop;
using game.social.tournament;
using kolra.ui.popups;

namespace game.liveops.rewards;

/// <summary>
/// The prize of a finished tournament: its gold or CGC amount; on hiding it drops the cached tournament and leaves
/// the lobby a currency collection of at most 100 icons of each kind won.
/// </summary>
public sealed class TournamentRewardView : BaseView
{
    public const string kViewName = "TournamentReward";
    public const string kOpenEvent = "open_tournament_reward";
    public const string kRewardFormat = "+{0}";
    public const int kMaxCollectIcons = 100;

    public SceneObject? igcNode;
    public SceneObject? cgcNode;
    public TextLabel? rewardText;

    public static int igcReward { get => Prize.igc; set => Prize.igc = value; }

    public static int cgcReward { get => Prize.cgc; set => Prize.cgc = value; }

    /// <summary>
    /// Makes the object the tournament prize view, hidden until its event and hidden again by the given events: a
    /// title, a gold and a CGC icon and the amount.
    /// </summary>
    public static TournamentRewardView AddTo(Image screen, params string[] hideEvents)
    {
        var root = screen.SceneObject;
        root.SetActive(false);
        var ui = root.AddComponent<UiView>();
        ui.viewName = kViewName;
        ui.startHidden = true;
        ui.showOnEvents.Add(kOpenEvent);
        ui.hideOnEvents.AddRange(hideEvents);
        var look = UiLook.Default;
        var title = UiFactory.Label(screen, "Tournament prize", 40, look.Header, name: "Title");
        title.bold = true;
        title.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -20), new Vector2(600, 56));
        var view = root.AddComponent<TournamentRewardView>();
        view.igcNode = Icon(screen, "Gold", ItemType.IGC);
        view.cgcNode = Icon(screen, "Cgc", ItemType.ECGC);
        view.rewardText = UiFactory.Label(screen, string.Empty, 44, look.Header, name: "Amount");
        view.rewardText.bold = true;
        view.rewardText.RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, 24), new Vector2(400, 60));
        root.SetActive(true);
        return view;
    }

    private static SceneObject Icon(Image screen, string name, ItemType kind)
    {
        var holder = UiFactory.Element(screen, name).At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(110, 110));
        ItemIcon.Draw(holder, kind, 110);
        return holder.SceneObject;
    }

    /// <summary>Keeps the prize to show and asks the UI to open the view, building the game's screen first when the world has none.</summary>
    public static void Show(int igc, int cgc)
    {
        (igcReward, cgcReward) = (igc, cgc);
        if (UiSystem.Require().Views.Find(kViewName) is null)
        {
            TournamentRewardViewLook.Build();
        }
        MessageBus.Current.Send(kOpenEvent);
    }

    protected override void OnShow()
    {
        base.OnShow();
        igcNode?.SetActive(igcReward > 0);
        cgcNode?.SetActive(cgcReward > 0);
        if (rewardText is not null)
        {
            rewardText.text = string.Format(CultureInfo.InvariantCulture, kRewardFormat, igcReward >= 1 ? igcReward : cgcReward);
        }
    }

    protected override void OnHide()
    {
        base.OnHide();
        TournamentManager.ClearCache();
        GameGlobals.PlayCurrencyFly = true;
        GameGlobals.CgcFlyCount = Math.Min(cgcReward, kMaxCollectIcons);
        if (igcReward > 0)
        {
            GameGlobals.IgcFlyCount = Math.Min(igcReward, kMaxCollectIcons);
        }
        GameBroker.Notify(LobbyScopes.Refresh);
    }

    private static TournamentPrize Prize => World.Require().State<TournamentPrize>();

    /// <summary>One world's prize to show.</summary>
    private sealed class TournamentPrize
    {
        public int igc;
        public int cgc;
    }
}
