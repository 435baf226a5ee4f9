using System.Numerics;
using Engine;
using Engine.UI;
using kolra.util;

namespace game.core;

/// <summary>Remote images (news, offers, event banners, map skins) downloaded once per address and kept for the run.</summary>
public static partial class GameGlobals
{
    /// <summary>The cached image of the address, or a fresh download of it; none when it cannot be had.</summary>
    public static Task<Sprite?> GetImage(string address) =>
        ImageCache.TryGetValue(address, out var cached) ? Task.FromResult(cached.sprite) : GetAndCreateSpriteByTexture(address);

    /// <summary>
    /// Downloads the address's image and caches a sprite of the whole texture under the address, replacing an older
    /// entry. A failed download gives none and caches nothing, so the next request tries again.
    /// </summary>
    public static async Task<Sprite?> GetAndCreateSpriteByTexture(string address)
    {
        try
        {
            if (await TextureHelpers.CreateFromURL(address) is not { } texture)
            {
                return null;
            }
            var sprite = new Sprite(texture, new Vector2(texture.Width, texture.Height));
            ImageCache[address] = new NewsImages { sprite = sprite };
            return sprite;
        }
        catch (Exception exception)
        {
            Log.Warning($"The image at {address} could not be made: {exception.Message}");
            return null;
        }
    }

    public static Task<Sprite?> GetMapImage(string address) => GetImage(address);
}
