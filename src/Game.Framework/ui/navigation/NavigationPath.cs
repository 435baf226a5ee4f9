using System.Text.Json.Serialization;
using kolra.data.definitions;

namespace kolra.ui.navigation;

/// <summary>One step of a navigation: a game event of the game definitions, sent after a wait.</summary>
public class NavigationPath : BaseData
{
    public int gameEventId;

    /// <summary>Seconds to wait before the event is sent; 0 or less waits one frame.</summary>
    public float delayTime;

    [JsonConstructor]
    public NavigationPath()
    {
    }

    public NavigationPath(string name)
        : base(name)
    {
    }
}
