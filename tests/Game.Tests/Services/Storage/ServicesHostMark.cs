using System.Diagnostics;
using System.Reflection;

namespace Game.Tests.Services;

/// <summary>
/// Makes sure that every test starting a services host through <see cref="TestStorage"/> carries
/// <see cref="ServicesHostAttribute"/>, so that the PostgreSQL run, which takes only the marked tests, misses none. The
/// test class is the innermost one on the call stack: a method's compiler-made types (async state machines, lambdas)
/// count as the class they are declared in, and a rig's frames are passed over.
/// </summary>
public static class ServicesHostMark
{
    private const string Mark = "[ServicesHost]";

    private const BindingFlags AllMethods = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    /// <summary>Throws unless the test class on the calling stack carries the mark.</summary>
    public static void Require() => Require(TestClassOn(new StackTrace()));

    /// <summary>The innermost class on the stack that declares tests, or null when there is none.</summary>
    public static Type? TestClassOn(StackTrace trace) =>
        trace.GetFrames()
            .Select(static frame => frame.GetMethod()?.DeclaringType)
            .OfType<Type>()
            .Select(Outermost)
            .FirstOrDefault(IsTestClass);

    /// <summary>Throws, naming the class and the mark, unless <paramref name="testClass"/> carries the mark.</summary>
    public static void Require(Type? testClass)
    {
        if (testClass is null)
        {
            throw new InvalidOperationException("A services host started with no test class on the call stack, so no "
                + $"{Mark} mark can be checked: start it from the test class (its constructor, a test or "
                + "a rig called from there) before the first await.");
        }
        if (!testClass.IsDefined(typeof(ServicesHostAttribute), inherit: false))
        {
            throw new InvalidOperationException($"{testClass.FullName} starts a services host but lacks {Mark}, "
                + "so the PostgreSQL run of CI would skip its tests: mark the class.");
        }
    }

    private static Type Outermost(Type type)
    {
        while (type.DeclaringType is { } outer)
        {
            type = outer;
        }
        return type;
    }

    private static bool IsTestClass(Type type) =>
        type.Assembly == typeof(ServicesHostMark).Assembly
        && type.GetMethods(AllMethods).Any(static method => method.IsDefined(typeof(FactAttribute), inherit: true));
}
