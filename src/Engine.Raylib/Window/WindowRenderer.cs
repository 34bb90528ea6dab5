using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>Draws one frame: bars, the 3D view from the main camera into the letterboxed canvas, the 3D texts over it,
/// then the interface, and the debug layer's texts on top.</summary>
internal sealed class WindowRenderer : IDisposable
{
    private readonly EngineContext _context;
    private readonly TextureCache _textures = new();
    private readonly SceneRenderer _scene;
    private readonly FontCache _fonts;
    private readonly CanvasRenderer _canvas;
    private readonly WorldTextRenderer _worldText;
    private readonly DebugLabelRenderer _debugLabels;
    private int _fontGeneration;

    public WindowRenderer(EngineContext context)
    {
        _context = context;
        _scene = new SceneRenderer(_textures);
        _scene.AfterShapes += _ => DebugRenderer.Draw(_context);
        _fonts = new FontCache(Path.Combine(context.Files.Root, "Fonts"));
        _fontGeneration = _fonts.Generation;
        var measurer = new RaylibTextMeasurer(_fonts);
        UiSystem.For(context).TextMeasurer = measurer;
        _canvas = new CanvasRenderer(_fonts, _textures, measurer);
        _worldText = new WorldTextRenderer(_fonts);
        _debugLabels = new DebugLabelRenderer(_fonts);
    }

    public Letterbox Letterbox => Letterbox.Fit(GetScreenWidth(), GetScreenHeight(), _context.ScreenWidth, _context.ScreenHeight);

    /// <summary>Before drawing: every text's codepoints are in the atlases, rebuilt if some were new, and layouts
    /// measured with the old atlases are redone (a new measurer tells each text to lay out again).</summary>
    public void Prepare()
    {
        var components = _context.Scene.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Text text) FontGlyphs.Add(text.Value);
            else if (components[i] is TextMesh mesh) FontGlyphs.Add(mesh.Text);
            else if (components[i] is Dropdown dropdown) AddGlyphs(dropdown.Options);
        _fonts.Refresh();
        if (_fonts.Generation == _fontGeneration) return;
        _fontGeneration = _fonts.Generation;
        var measurer = new RaylibTextMeasurer(_fonts);
        UiSystem.For(_context).TextMeasurer = measurer;
        _canvas.Measurer = measurer;
    }

    private static void AddGlyphs(IReadOnlyList<string> texts)
    {
        for (var i = 0; i < texts.Count; i++) FontGlyphs.Add(texts[i]);
    }

    /// <summary>Draw calls of the last frame's 3D view.</summary>
    public int SceneDrawCalls => _scene.DrawCalls;

    /// <summary>The bars, the 3D view and the texts placed in it.</summary>
    public void DrawScene()
    {
        var box = Letterbox;
        ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
        var camera = Camera.Main;
        var background = camera?.Background ?? Color.Black;
        // A clear inside the canvas's box, where a drawn rectangle would cost the software renderer a blended pass
        // over every pixel; it is a plain clear when the box fills the window.
        BeginScissorMode((int)box.OffsetX, (int)box.OffsetY, (int)MathF.Ceiling(box.Width), (int)MathF.Ceiling(box.Height));
        ClearBackground(background.ToRaylib());
        EndScissorMode();
        if (camera != null)
        {
            _scene.Draw(_context, camera, box, GetRenderHeight());
            _worldText.Draw(_context, camera, box);
        }
    }

    /// <summary>The overlay canvases and the debug labels, their batch sent at once so its cost shows here rather than in the swap.</summary>
    public void DrawInterface()
    {
        var box = Letterbox;
        _canvas.Draw(_context, box);
        _debugLabels.Draw(_context, box);
        Rlgl.DrawRenderBatchActive();
    }

    public void Dispose()
    {
        _scene.Dispose();
        _fonts.Dispose();
        _textures.Dispose();
    }
}
