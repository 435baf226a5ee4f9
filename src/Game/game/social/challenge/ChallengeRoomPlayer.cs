namespace game.social.challenge;

/// <summary>One player of a challenge room: its name and trophies.</summary>
public sealed record ChallengeRoomPlayer(string name, int trophies);
