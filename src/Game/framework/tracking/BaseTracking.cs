namespace kolra.tracking;

/// <summary>One analytics vendor: started once, then told every event and every login of the player.</summary>
public abstract class BaseTracking
{
    public abstract void Init();

    public abstract void OnEvent(string name);

    public abstract void OnUserLogin(string authId);
}
