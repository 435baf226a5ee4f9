namespace Game.Tests.Services;

/// <summary>
/// Test classes that read the account the backend client signed in (<c>GameService.UserData</c>, one value for the
/// whole process) or watch that account's session: they run one at a time after the classes that run in parallel,
/// so no other test's sign-in replaces the account between their sign-in and their checks.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SignedInAccount
{
    public const string Name = "signed-in account";
}
