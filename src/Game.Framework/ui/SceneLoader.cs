using Engine;

namespace kolra.ui;

/// <summary>Loads the registered scene it names, replacing the loaded ones or beside them.</summary>
public sealed class SceneLoader : Component
{
    public string sceneName = string.Empty;
    public LoadSceneMode mode = LoadSceneMode.Single;

    public void LoadScene() => World.Require().LoadScene(sceneName, mode);
}
