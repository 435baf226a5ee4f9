using Engine;

namespace kolra.tracking;

/// <summary>The analytics vendor of the desktop: writes each event and login as a verbose log line.</summary>
public sealed class LogTracking : BaseTracking
{
    private const string kPrefix = "[Tracking] ";

    public override void Init() => Log.Verbose(kPrefix + "started");

    public override void OnEvent(string name) => Log.Verbose(kPrefix + "event " + name);

    public override void OnUserLogin(string authId) => Log.Verbose(kPrefix + "login of " + authId);
}
