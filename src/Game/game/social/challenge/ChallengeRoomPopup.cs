/*
 * Drives the two steps of a challenge room from room events and two clocks. Show passes the room
 * record to SetParams, and OnShow reads what was stored there to pick the first step. While the
 * popup is enabled, the events of ChallengeRoomState switch steps or hide it. ChallengeRoomStep is
 * the one place that starts a clock, and Update advances whichever clock its flag allows. Clicks
 * go back to ChallengeRoomState as Ready or LeaveRoom.
 */
using System.Globalization;
using Engine;
using Engine.UI;
using game.battle.modes.challenge;
using game.heroes;
using game.playerdata;
using kolra.ui.helpers;
using kolra.ui.popups;
using kolra.userdata.stats;

namespace game.social.challenge;

/// <summary>
/// The challenge room: step 1 waits for an opponent with the time spent waiting; step 2 shows both teams and counts
/// down the accept time, with the ready button until it is pressed. It follows the room's events: an opponent joining
/// shows step 2, one leaving goes back to step 1 as host, and both ready, an accept timeout or leaving the room hide it.
/// </summary>
public sealed class ChallengeRoomPopup : BasePopup
{
    public const string kPopupName = "challenge/room";

    /// <summary>
    /// The widget references start as null and are filled by ChallengeRoomPopupLook.Build, so a
    /// widget added here must be assigned there too.
    /// </summary>
    public SceneObject step1 = null!;
    public SceneObject step2 = null!;
    public TextLabel hostName = null!;
    public TextLabel guessName = null!;
    public SceneObject opponentTeamNode = null!;
    public SceneObject vsImgObj = null!;
    public SceneObject readyBtnObj = null!;
    public SceneObject closeBtnObj = null!;
    public TextLabel waitOppAcceptTxt = null!;
    public TextLabel userLeftText = null!;
    public TextLabel timeText = null!;
    public TextLabel timeReadyText = null!;
    public TextLabel timeReadyWaitText = null!;
    public List<HeroIcon> opponentHeroes = new();
    public List<HeroIcon> lsHeroes = new();
    public List<HeroInfo> myHeroInfos = new();
    public ChallengeRoomData? roomData;
    /// <summary>
    /// Seconds waited so far, counting up from zero each time step 1 begins.
    /// </summary>
    public float showTime;
    /// <summary>
    /// Seconds left to accept, counting down from ChallengeLobbyState.AcceptSeconds each time step
    /// 2 begins.
    /// </summary>
    public float readyTime;
    /// <summary>
    /// ChallengeRoomStep sets this flag and isReadyCountdown to opposite values; SetParams,
    /// CloseClick and Close clear both, which freezes the clocks.
    /// </summary>
    public bool isCountdown;
    public bool isReadyCountdown;
    public bool isHost;

    /// <summary>Shows the room popup for the room record, through the popup queue unless told otherwise.</summary>
    public static ChallengeRoomPopup Show(ChallengeRoomData room, PopupShowMethod showMethod = PopupShowMethod.QUEUE)
    {
        // The look is registered on first use only; later calls find the name and go straight to
        // showing.
        if (!PopupDatabase.Contains(kPopupName))
        {
            ChallengeRoomPopupLook.Register(kPopupName);
        }
        return ShowWithParamsAndMethod<ChallengeRoomPopup>(kPopupName, showMethod, room)!;
    }

    public override void SetParams(object?[] parameters)
    {
        // Only the first parameter counts. A null or empty array, or a first value of another
        // type, gives no room, and OnShow then falls back to step 1.
        roomData = parameters is [ChallengeRoomData room, ..] ? room : null;
        isCountdown = isReadyCountdown = false;
        // This is the record's own list, not a copy, so changes to either show in both.
        myHeroInfos = roomData?.myHeroes ?? new();
    }

    protected override void Start()
    {
        // These handlers are not removed anywhere here, so they belong in a step that runs once;
        // adding them on every enable would make one click act several times.
        readyBtnObj.GetComponent<Button>()!.Clicked += AcceptClick;
        closeBtnObj.GetComponent<Button>()!.Clicked += CloseClick;
    }

    protected override void OnEnable()
    {
        // Each subscription needs its counterpart in OnDisable. Without it a disabled popup would
        // still react, and the next enable would add the handler a second time.
        ChallengeRoomState.onOtherJoined += OnOtherJoinRoom;
        ChallengeRoomState.onOtherLeft += OnOtherLeftRoom;
        ChallengeRoomState.onAllReady += OnAllReady;
        ChallengeRoomState.onAcceptTimeout += OnAcceptTimeOut;
        ChallengeRoomState.onLeftRoom += OnLeftRoom;
    }

    protected override void OnDisable()
    {
        ChallengeRoomState.onOtherJoined -= OnOtherJoinRoom;
        ChallengeRoomState.onOtherLeft -= OnOtherLeftRoom;
        ChallengeRoomState.onAllReady -= OnAllReady;
        ChallengeRoomState.onAcceptTimeout -= OnAcceptTimeOut;
        ChallengeRoomState.onLeftRoom -= OnLeftRoom;
    }

    protected override void OnShow()
    {
        waitOppAcceptTxt.SceneObject.SetActive(false);
        userLeftText.SceneObject.SetActive(false);
        opponentTeamNode.SetActive(false);
        hostName.text = UserStatIds.UserName;
        ShowHeroes(lsHeroes, myHeroInfos);
        // Step 2 needs at least two players in the record: with one player, an empty list or no
        // record, the popup waits for an opponent.
        if (roomData is not { players.Count: > 1 } room)
        {
            guessName.SceneObject.SetActive(false);
            ChallengeRoomStep(1);
            return;
        }
        ShowOpponent(room.hostName ?? string.Empty, room.opponentHeroes);
        ChallengeRoomStep(2);
    }

    protected override void Update()
    {
        if (isCountdown)
        {
            showTime += Time.DeltaTime;
            timeText.text = CommonUtils.FormatDuration(showTime);
        }
        if (isReadyCountdown)
        {
            // The clock stops at zero and closes nothing by itself; the popup goes when
            // onAcceptTimeout is raised.
            readyTime = Math.Max(0, readyTime - Time.DeltaTime);
            // The time is rounded to whole seconds, so 4.6 shows as 5 and 0.4 as 0. Both labels
            // are written, so the second is already right when AcceptClick reveals it.
            timeReadyText.text = timeReadyWaitText.text = readyTime.ToString("0", CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// Shows step 1 for the value 1 and step 2 for any other, and restarts the clock of that step
    /// from its beginning.
    /// </summary>
    public void ChallengeRoomStep(int step)
    {
        var waiting = step == 1;
        step1.SetActive(waiting);
        step2.SetActive(!waiting);
        vsImgObj.SetActive(!waiting);
        timeReadyWaitText.SceneObject.SetActive(false);
        if (waiting)
        {
            // AcceptClick may have hidden both buttons before the opponent left, so waiting again
            // has to bring them back.
            readyBtnObj.SetActive(true);
            closeBtnObj.SetActive(true);
            showTime = 0;
            isCountdown = true;
            isReadyCountdown = false;
            return;
        }
        waitOppAcceptTxt.SceneObject.SetActive(false);
        isCountdown = false;
        readyTime = ChallengeLobbyState.AcceptSeconds;
        isReadyCountdown = true;
    }

    public void AcceptClick()
    {
        waitOppAcceptTxt.SceneObject.SetActive(true);
        timeReadyWaitText.SceneObject.SetActive(true);
        // With both buttons hidden, the player can neither send ready twice nor leave by button;
        // step 1 is what restores them.
        readyBtnObj.SetActive(false);
        closeBtnObj.SetActive(false);
        ChallengeRoomState.Ready();
    }

    public void CloseClick()
    {
        isCountdown = isReadyCountdown = false;
        ChallengeRoomState.LeaveRoom();
        // Hides at once instead of waiting for onLeftRoom, whose handler hides the popup as well.
        Hide();
    }

    private void OnOtherJoinRoom(ChallengeRoomPlayer other)
    {
        ChallengeRoomStep(2);
        // Heroes come from the current room if there is one, else from the record given to Show,
        // else from an empty list, which hides every opponent icon.
        ShowOpponent(other.name, ChallengeRoomState.Room?.opponentHeroes ?? roomData?.opponentHeroes ?? new());
    }

    private void OnOtherLeftRoom(ChallengeRoomPlayer? _)
    {
        userLeftText.SceneObject.SetActive(true);
        guessName.SceneObject.SetActive(false);
        opponentTeamNode.SetActive(false);
        ChallengeRoomStep(1);
        isHost = true;
    }

    private void OnAllReady() => Close();

    private void OnAcceptTimeOut() => Close();

    private void OnLeftRoom() => Hide();

    /// <summary>
    /// Unlike CloseClick, this does not leave the room: it only stops the clocks and hides the
    /// popup.
    /// </summary>
    private void Close()
    {
        isCountdown = isReadyCountdown = false;
        Hide();
    }

    private void ShowOpponent(string name, List<HeroInfo> heroes)
    {
        guessName.text = name;
        guessName.SceneObject.SetActive(true);
        opponentTeamNode.SetActive(true);
        ShowHeroes(opponentHeroes, heroes);
    }

    /// <summary>
    /// Fills icons by position and hides the rest: with five icons and three heroes, icons 0 to 2
    /// show and 3 and 4 are hidden. Heroes beyond the last icon are ignored.
    /// </summary>
    private static void ShowHeroes(List<HeroIcon> icons, List<HeroInfo> heroes)
    {
        for (var i = 0; i < icons.Count; i++)
        {
            icons[i].SceneObject.SetActive(i < heroes.Count);
            if (i < heroes.Count)
            {
                icons[i].Show(heroes[i]);
            }
        }
    }
}
