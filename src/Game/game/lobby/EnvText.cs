using Engine;
using Engine.UI;
using kolra;

namespace game.lobby;

/// <summary>The environment label: when it starts it shows the profile's environment by name, and hides itself in the live environment.</summary>
public sealed class EnvText : Component
{
    public TextLabel? text;

    protected override void Start()
    {
        var environment = GlobalConfig.Environment;
        if (text is not null)
        {
            text.text = environment.ToString();
        }
        SceneObject.SetActive(environment != LaunchEnvironment.Live);
    }
}
