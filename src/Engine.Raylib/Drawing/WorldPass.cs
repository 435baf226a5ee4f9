using Raylib_cs;

namespace Engine.RaylibHost;

/// <summary>Draws shapes, meshes and sprites through the main camera (nothing without one).</summary>
internal sealed class WorldPass : IDrawPass
{
    public void Draw(DrawContext context)
    {
        var camera = context.Camera;
        if (camera is null)
        {
            return;
        }
        SolidWorldMode.Begin(camera, context.RaylibCamera);
        var renderers = context.WorldRenderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            switch (renderers[i])
            {
                case ShapeRenderer shape:
                    ShapeDrawer.Draw(shape);
                    break;
                case MeshRenderer mesh:
                    context.Meshes.Draw(mesh);
                    break;
                case SpriteRenderer sprite:
                    DrawSprite(context, sprite);
                    break;
            }
        }
        SolidWorldMode.End();
    }

    private static void DrawSprite(DrawContext context, SpriteRenderer sprite)
    {
        if (sprite.texture is null || !context.Textures.TryGet(sprite.texture, out var texture))
        {
            return;
        }
        var scale = sprite.Transform.LossyScale;
        var size = new System.Numerics.Vector2(sprite.size.X * scale.X, sprite.size.Y * scale.Y);
        var source = new Rectangle(0, 0, texture.Width, texture.Height);
        Raylib.DrawBillboardRec(context.RaylibCamera, texture, source, sprite.Transform.Position, size, sprite.color.ToRaylib());
    }
}
