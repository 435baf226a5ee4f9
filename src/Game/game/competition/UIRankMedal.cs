using System.Globalization;
using Engine;
using Engine.UI;
using kolra;

/// <summary>
/// One medal of the medal ladder: its drawn badge tinted by its place on the ladder, a pip with that place (from 1)
/// and its name. No medal hides the badge and pip and empties the name.
/// </summary>
public class UIRankMedal : Component
{
    private static readonly Color[] s_tints =
    [
        new(196, 124, 72), new(196, 204, 214), new(250, 200, 60), new(120, 220, 210), new(120, 170, 255),
        new(200, 110, 240), new(255, 90, 80),
    ];

    public Image? icon;
    public Image? pip;
    public TextLabel? levelPip;
    public TextLabel? medalName;

    public void SetMedal(ProgressDetail? medal)
    {
        var place = medal?.Group?.progresses.IndexOf(medal) ?? -1;
        icon?.SceneObject.SetActive(medal is not null);
        pip?.SceneObject.SetActive(medal is not null);
        if (icon is not null && medal is not null)
        {
            icon.color = s_tints[Math.Clamp(place, 0, s_tints.Length - 1)];
        }
        if (levelPip is not null)
        {
            levelPip.text = (place + 1).ToString(CultureInfo.InvariantCulture);
        }
        if (medalName is not null)
        {
            medalName.text = medal?.displayName ?? string.Empty;
        }
    }
}
