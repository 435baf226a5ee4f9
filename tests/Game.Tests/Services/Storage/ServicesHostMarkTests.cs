/*
 * Checks that ServicesHostMark finds the test class on a call stack and refuses a missing class or
 * one without the mark. A scan of the assembly also makes sure that classes with PostgreSQL tests
 * carry it.
 */
using System.Diagnostics;

namespace Game.Tests.Services;

/// <summary>
/// The first test needs the mark on its own class, as its call of Require() would throw without it.
/// </summary>
[ServicesHost]
public sealed class ServicesHostMarkTests
{
    [Fact]
    public async Task The_test_class_is_found_behind_an_async_state_machine_and_a_lambda()
    {
        // Makes the rest run as a continuation, where the stack holds the state machine's type,
        // nested in this class, and not a plain call of the test.
        await Task.Yield();

        var fromLambda = await Task.Run(() => ServicesHostMark.TestClassOn(new StackTrace()));

        Assert.Equal(typeof(ServicesHostMarkTests), ServicesHostMark.TestClassOn(new StackTrace()));
        Assert.Equal(typeof(ServicesHostMarkTests), fromLambda);
        ServicesHostMark.Require();
    }

    [Fact]
    public void A_class_without_the_mark_or_no_test_class_at_all_fails_loudly()
    {
        Assert.Contains(typeof(TestStorage).FullName!, Assert.Throws<InvalidOperationException>(() => ServicesHostMark.Require(typeof(TestStorage))).Message);
        Assert.Contains("no test class", Assert.Throws<InvalidOperationException>(() => ServicesHostMark.Require(null)).Message);
    }

    [Fact]
    public void Every_class_with_tests_that_need_postgresql_carries_the_mark()
    {
        var unmarked = typeof(ServicesHostMarkTests).Assembly.GetTypes()
            .Where(static type => type.GetMethods().Any(static method => method.IsDefined(typeof(PostgresFactAttribute), inherit: false)))
            .Where(static type => !type.IsDefined(typeof(ServicesHostAttribute), inherit: false))
            .Select(static type => type.FullName);

        Assert.Empty(unmarked);
    }
}
