using Raylib_cs;

namespace Engine.RaylibHost;

/// <summary>
/// The 3D mode solid shapes and meshes are drawn in: the camera's clip planes, and no back-face culling, because
/// planes and game meshes are seen from both sides. The batch is flushed before culling returns.
/// </summary>
internal static class SolidWorldMode
{
    public static void Begin(Camera camera, Camera3D view)
    {
        Rlgl.SetClipPlanes(camera.nearClip, camera.farClip);
        Raylib.BeginMode3D(view);
        Rlgl.DisableBackfaceCulling();
    }

    public static void End()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Raylib.EndMode3D();
    }
}
