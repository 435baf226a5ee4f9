using Engine.UI;
using game.lobby.view;
using game.playerdata;
using kolra.ui.popups;
using kolra.ui.switchers;

namespace game.lobby.popups;

/// <summary>
/// The play-type choice: a quick-play switch and a play-with-friend switch, each with a label shown only while it is
/// on. On show the switches take the stored play type. Switching one on swaps the labels and, when the stored type
/// differs, stores its type, marks the save data dirty and notifies its observers under the play-type scope.
/// </summary>
public sealed class SelectPlayTypePopup : BasePopup
{
    public const string kPopupName = "lobby/select-play-type";

    public UISwitcher? quickPlayButton;
    public UISwitcher? playWFButton;
    public TextLabel? quickPlayText;
    public TextLabel? playWFText;

    /// <summary>Queues the popup (registering its look on first use).</summary>
    public static SelectPlayTypePopup? Show()
    {
        if (!PopupDatabase.Contains(kPopupName))
        {
            SelectPlayTypePopupLook.Register();
        }
        return Show<SelectPlayTypePopup>(kPopupName);
    }

    protected override void Awake()
    {
        base.Awake();
        if (quickPlayButton is not null)
        {
            quickPlayButton.OnSwitched += OnQuickPlayClicked;
        }
        if (playWFButton is not null)
        {
            playWFButton.OnSwitched += OnPlayWFClicked;
        }
    }

    protected override void OnShow()
    {
        base.OnShow();
        var type = UserSaveData.Ins.playType;
        Set(quickPlayButton, type == PlayType.PlayAlone);
        Set(playWFButton, type == PlayType.PlayWithFriend);
        quickPlayText?.SceneObject.SetActive(quickPlayButton?.On ?? false);
        playWFText?.SceneObject.SetActive(playWFButton?.On ?? false);
    }

    public void OnQuickPlayClicked(bool isOn)
    {
        ShowLabels(quickPlay: isOn);
        if (isOn)
        {
            Store(PlayType.PlayAlone);
        }
    }

    public void OnPlayWFClicked(bool isOn)
    {
        ShowLabels(quickPlay: !isOn);
        if (isOn)
        {
            Store(PlayType.PlayWithFriend);
        }
    }

    private void ShowLabels(bool quickPlay)
    {
        quickPlayText?.SceneObject.SetActive(quickPlay);
        playWFText?.SceneObject.SetActive(!quickPlay);
    }

    private static void Store(PlayType type)
    {
        var save = UserSaveData.Ins;
        if (save.playType == type)
        {
            return;
        }
        save.playType = type;
        save.DirtyAndNotify(LobbyNames.kPlayTypeScope);
    }

    /// <summary>Sets the switch; its handler, which may run, agrees with the stored type.</summary>
    private static void Set(UISwitcher? switcher, bool on)
    {
        if (switcher is not null)
        {
            switcher.On = on;
        }
    }
}
