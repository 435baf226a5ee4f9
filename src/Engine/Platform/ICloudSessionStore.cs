namespace Engine.Platform;

/// <summary>Where the device keeps the signed-in user's refresh token between runs (an encrypted store of the device).</summary>
public interface ICloudSessionStore
{
    /// <summary>The kept refresh token; none when nobody is kept signed in.</summary>
    string? Read();

    /// <summary>Keeps the token, or forgets the kept one when it is null.</summary>
    void Write(string? refreshToken);
}
