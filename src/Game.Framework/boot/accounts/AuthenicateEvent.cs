using Engine.Platform;

namespace kolra.boot.accounts;

/// <summary>A sign-in outcome that carries the signed-in user.</summary>
public delegate void AuthenicateEvent(CloudUser user);
