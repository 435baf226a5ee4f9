using Engine;
using Engine.UI;
using kolra.boot.accounts;

namespace game.lobby.settings;

/// <summary>The settings entry that opens the link-account popup: it shows while a cloud account is signed in.</summary>
public sealed class UILinkAccountButton : Component
{
    protected override void Awake()
    {
        if (GetComponent<Button>() is { } button)
        {
            button.Clicked += static () => LinkAccountPopup.Show();
        }
    }

    protected override void Start() => SceneObject.SetActive(Authenticate.CurrentUser is not null);
}
