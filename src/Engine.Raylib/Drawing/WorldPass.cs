/*
 * Walks the context's world renderers in list order inside the solid 3D mode, sending shapes and
 * meshes to their own drawers and drawing sprites here. Renderers of other types, such as the
 * labels WorldLabelPass handles, are passed over. A sprite becomes either a camera-facing
 * billboard or a flat quad sent corner by corner through Rlgl, and is skipped when its texture
 * cannot be had.
 */
using Raylib_cs;

namespace Engine.RaylibHost;

/// <summary>Draws shapes, meshes and sprites (facing the camera or lying flat) through the main camera (nothing without one).</summary>
internal sealed class WorldPass : IDrawPass
{
    public void Draw(DrawContext context)
    {
        var camera = context.Camera;
        // Returns before Begin, so Begin and End stay paired.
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
        if (!sprite.billboard)
        {
            DrawFlat(sprite, texture);
            return;
        }
        // Only the X and Y scale count: size 2 by 1 at scale (3, 2, 5) draws 6 by 2.
        var scale = sprite.Transform.LossyScale;
        var size = new System.Numerics.Vector2(sprite.size.X * scale.X, sprite.size.Y * scale.Y);
        var source = new Rectangle(0, 0, texture.Width, texture.Height);
        Raylib.DrawBillboardRec(context.RaylibCamera, texture, source, sprite.Transform.Position, size, sprite.color.ToRaylib());
    }

    /// <summary>The quad in the object's XZ plane, the picture's top row at local −Z, facing local +Y.</summary>
    private static void DrawFlat(SpriteRenderer sprite, Texture2D texture)
    {
        // Half extents centre the quad on the object's origin: size 2 by 4 spans x −1 to 1 and z
        // −2 to 2.
        var (x, z) = (sprite.size.X / 2, sprite.size.Y / 2);
        var color = sprite.color.ToRaylib();
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        // This order is counter-clockwise seen from local +Y; reversing it would turn the front
        // face down.
        Corner(sprite.Transform, -x, -z, 0, 0);
        Corner(sprite.Transform, -x, z, 0, 1);
        Corner(sprite.Transform, x, z, 1, 1);
        Corner(sprite.Transform, x, -z, 1, 0);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Corner(Transform transform, float x, float z, float u, float v)
    {
        var point = transform.TransformPoint(new System.Numerics.Vector3(x, 0, z));
        // Rlgl stores the current texture coordinate with the next vertex, so it must be set
        // first.
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(point.X, point.Y, point.Z);
    }
}
