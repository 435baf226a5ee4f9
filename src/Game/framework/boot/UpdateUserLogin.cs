using System.Collections;
using System.Runtime.ExceptionServices;
using Engine;

namespace kolra;

/// <summary>The framework's user-login step: sets the game-action hub up and waits for its login update.</summary>
public sealed class UpdateUserLogin : BootStep
{
    public override void OnStep() => StartRoutine(Login());

    private IEnumerator Login()
    {
        CoreHandler.Ins.Init();
        var login = CoreHandler.Ins.DoLogin();
        yield return Wait.For(login);
        if (login.Exception is { } failure)
        {
            ExceptionDispatchInfo.Throw(failure.InnerException ?? failure);
        }
        Complete();
    }
}
