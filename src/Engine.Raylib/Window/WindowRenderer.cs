using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>Draws one frame: bars, the 3D view from the main camera into the letterboxed canvas, then the interface on top.</summary>
internal sealed class WindowRenderer : IDisposable
{
    private readonly EngineContext _context;
    private readonly TextureCache _textures = new();
    private readonly SceneRenderer _scene;

    public WindowRenderer(EngineContext context)
    {
        _context = context;
        _scene = new SceneRenderer(_textures);
        _scene.AfterShapes += _ => DebugRenderer.Draw(_context);
    }

    public Letterbox Letterbox => Letterbox.Fit(GetScreenWidth(), GetScreenHeight(), _context.ScreenWidth, _context.ScreenHeight);

    public void Draw()
    {
        var box = Letterbox;
        ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
        var camera = Camera.Main;
        var background = camera?.Background ?? Color.Black;
        DrawRectangle((int)box.OffsetX, (int)box.OffsetY, (int)MathF.Ceiling(box.Width), (int)MathF.Ceiling(box.Height), background.ToRaylib());
        if (camera != null) _scene.Draw(_context, camera, box, GetRenderHeight());
    }

    public void Dispose()
    {
        _scene.Dispose();
        _textures.Dispose();
    }
}
