namespace kolra.boot;

/// <summary>The framework's user-login step: sets the game-action hub up and waits for its login update.</summary>
public sealed class UpdateUserLogin : BootStep
{
    private const string kDisplayName = "User login update";

    public override void OnStep()
    {
        CoreHandler.Ins.Init();
        RunAsync(Login);
    }

    public override string ToString() => kDisplayName;

    private async Task Login()
    {
        await CoreHandler.Ins.DoLogin();
        Complete();
    }
}
