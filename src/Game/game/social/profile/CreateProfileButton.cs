using Engine;

namespace game.social.profile;

/// <summary>Marks the profile button of a screen; it has no behaviour of its own.</summary>
public sealed class CreateProfileButton : Component;
