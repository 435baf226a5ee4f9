using System.Collections;
using System.Globalization;
using Engine;
using Engine.UI;
using kolra.ui.lists;

namespace kolra.leaderboard.widgets;

/// <summary>
/// The view of one game-service row: the display name from the row's profile, the formatted score, the rank, the
/// friend mark and the picture (the avatar shows only while there is one). A profile whose picture has not come yet is looked at again once a second while the
/// record is active, and the picture shows when it comes.
/// </summary>
public class UISocialLeaderboardRecord : BaseUIData<GameScore>
{
    /// <summary>Seconds between two looks for a picture that has not come.</summary>
    public const double kImageCheckSeconds = 1;

    public TextLabel? nameText;
    public TextLabel? scoreText;
    public TextLabel? rankText;
    public SceneObject? friendNode;
    public Image? avatar;
    public GameUserProfile? profile;
    public Routine? imageUpdateRoutine;

    public override void SetData(GameScore t)
    {
        profile = SocialWrapper.GetUserProfile(t.userId);
        if (profile is not null && nameText is not null)
        {
            nameText.text = profile.displayName;
        }
        if (scoreText is not null)
        {
            scoreText.text = t.formattedValue;
        }
        if (rankText is not null)
        {
            rankText.text = t.rank.ToString(CultureInfo.InvariantCulture);
        }
        if (profile is null)
        {
            return;
        }
        friendNode?.SetActive(profile.isFriend);
        ShowPicture(profile);
        if (profile.Image is null)
        {
            StopRoutine(imageUpdateRoutine);
            imageUpdateRoutine = StartRoutine(ImageUpdator(profile));
            Log.Verbose($"[Leaderboard] waiting for the picture of {profile.id}");
        }
    }

    private IEnumerator ImageUpdator(GameUserProfile shown)
    {
        while (shown.Image is null)
        {
            if (!SceneObject.ActiveInHierarchy)
            {
                yield break;
            }
            yield return Wait.Seconds(kImageCheckSeconds);
        }
        ShowPicture(shown);
    }

    private void ShowPicture(GameUserProfile shown)
    {
        if (avatar is not null)
        {
            avatar.sprite = Sprite.Of(shown.Image);
            avatar.SceneObject.SetActive(shown.Image is not null);
        }
    }
}
