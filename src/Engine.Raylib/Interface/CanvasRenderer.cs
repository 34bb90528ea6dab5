/*
 * Turns the overlay interface into raylib calls, clipped to the letterbox. Draw stores the
 * letterbox in _box first, because ToWindow and the scale sums in the other methods read it, then
 * sends each outermost canvas through Walk. Walk recurses over the tree, passing alpha and widget
 * tint down by value, and hands images and texts to DrawGraphic. Images end as a flat shape, a
 * pie, a nine-patch or a textured quad, and text ends in DrawLine. DrawLine also switches the
 * texture that solid shapes are drawn from, so Draw sets the default one back at its end.
 */
using System.Numerics;
using System.Text;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RColor = Raylib_cs.Color;

namespace Engine.Raylib;

/// <summary>Draws the overlay canvases over the 3D view: each tree walked parent first, children in order (the last on top),
/// alpha groups multiplying down the tree, widget graphics tinted for their state; an open dropdown list over them all.</summary>
internal sealed unsafe partial class CanvasRenderer
{
    private static readonly Color SliderTrack = new(0f, 0f, 0f, 0.35f);
    /// <summary>
    /// Used for the filled part only when the slider has no TargetGraphic to take a colour from.
    /// </summary>
    private static readonly Color SliderFill = Color.FromHex("#5BC0EB");
    private static readonly Color ToggleBox = Color.FromHex("#F4F4F4");
    private static readonly Color ToggleBorder = Color.FromHex("#3A3A3A");
    private static readonly Color ToggleCheck = Color.FromHex("#2E9E4F");

    private readonly FontCache _fonts;
    private readonly TextureCache _textures;
    private RaylibTextMeasurer _measurer;
    /// <summary>
    /// Scratch buffer reused between lines; only the entries counted by the current DrawLine call
    /// are valid.
    /// </summary>
    private int[] _codepoints = new int[256];
    private Letterbox _box;
    /// <summary>
    /// Id of the texture last given to SetShapesTexture. A call to that function from anywhere but
    /// ShareShapesWith would leave this stale, and a needed switch would then be skipped.
    /// </summary>
    private uint _shapesAtlas;

    public CanvasRenderer(FontCache fonts, TextureCache textures, RaylibTextMeasurer measurer)
    {
        _fonts = fonts;
        _textures = textures;
        _measurer = measurer;
    }

    public RaylibTextMeasurer Measurer
    {
        set => _measurer = value;
    }

    public void Draw(EngineContext context, Letterbox box)
    {
        _box = box;
        var canvases = UiSystem.For(context).Canvases;
        BeginScissorMode((int)box.OffsetX, (int)box.OffsetY, (int)MathF.Ceiling(box.Width), (int)MathF.Ceiling(box.Height));
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            // A nested canvas is reached by the walk of the canvas above it, so starting it here
            // as well would draw it twice.
            if (canvas.IsDestroyed || !canvas.IsActiveAndEnabled || canvas.IsWorldSpace || InsideAnotherCanvas(canvas)) continue;
            Walk(canvas.Transform, 1f, null, Color.White);
        }
        // Drawn after the last canvas so that nothing covers the list, but still inside the
        // scissor.
        if (UiSystem.For(context).OpenDropdown is { } open) DrawOpenList(open);
        EndScissorMode();
        // FontCache.Refresh may unload the atlases between draws, so shapes must not keep pointing
        // at one of them once this method returns.
        ShareShapesWith(null);
    }

    private static bool InsideAnotherCanvas(Canvas canvas)
    {
        // Starts at the parent, so the canvas does not find itself. An ancestor canvas counts
        // whether or not it is enabled.
        for (var t = canvas.Transform.Parent; t != null; t = t.Parent)
            if (t.Object.Get<Canvas>() != null) return true;
        return false;
    }

    /// <summary>
    /// Since tinted and tint are passed by value, a widget affects its own subtree and not its
    /// siblings. A widget further down replaces both instead of multiplying them.
    /// </summary>
    private void Walk(Transform node, float alpha, UiGraphic? tinted, Color tint)
    {
        var obj = node.Object;
        if (!obj.ActiveInHierarchy) return;
        if (obj.Get<AlphaGroup>() is { Enabled: true } group) alpha *= Mathx.Clamp01(group.Alpha);
        // Alpha can only shrink on the way down, so nothing below this node could show and the
        // whole subtree is skipped.
        if (alpha <= 0f) return;
        if (obj.Get<Widget>() is { Enabled: true } widget)
        {
            // The target may be a graphic on a descendant, so the reference is carried down and
            // compared there. If both sides are null, no graphic matches and nothing is tinted.
            tinted = widget.TargetGraphic ?? obj.Get<UiGraphic>();
            tint = WidgetLook.TintFor(widget);
            // Runs before the object's own graphics and its children, so those land on top of the
            // track or box drawn here.
            DrawWidget(widget, alpha, tint);
        }
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            // A node that is not a UiRect draws no graphics, but its children are still walked
            // below.
            if (components[i] is not UiGraphic { Enabled: true } graphic || graphic.IsDestroyed || node is not UiRect rect) continue;
            var color = graphic.Color * (ReferenceEquals(graphic, tinted) ? tint : Color.White);
            // The graphic's alpha is clamped before the group alpha is applied, so an alpha of 2
            // in a 0.5 group gives 0.5, not 1.
            color = color.WithAlpha(Mathx.Clamp01(color.A) * alpha);
            if (color.A <= 0f) continue;
            // The outline goes first, so the graphic covers its middle and only the rim stays
            // visible. Passing color.A makes the rim fade with the graphic.
            if (obj.Get<Outline>() is { Enabled: true } outline) DrawOutline(graphic, rect, color.A, outline);
            DrawGraphic(graphic, rect, color);
        }
        // Over its face, under its caption.
        if (obj.Get<Widget>() is Dropdown { Enabled: true } dropdown && node is UiRect faceRect)
            DrawDropdownArrow(dropdown, ToWindow(faceRect.Rect), alpha, tint);
        for (var i = 0; i < node.ChildCount; i++) Walk(node.GetChild(i), alpha, tinted, tint);
    }

    private void DrawGraphic(UiGraphic graphic, UiRect rect, Color color)
    {
        switch (graphic)
        {
            case Image image:
                DrawImage(image, rect, color);
                break;
            case Text text:
                DrawText(text, rect, color);
                break;
        }
    }

    /// <summary>Four copies of the graphic in the outline's colour, moved by its distance towards each diagonal.</summary>
    private void DrawOutline(UiGraphic graphic, UiRect rect, float graphicAlpha, Outline outline)
    {
        var rim = outline.EffectColor;
        rim = rim.WithAlpha(Mathx.Clamp01(rim.A) * graphicAlpha);
        if (rim.A <= 0f) return;
        var scale = rect.CanvasScale * _box.Scale;
        var dx = outline.EffectDistance.X * scale.X;
        // Canvas y points up, window y down.
        var dy = -outline.EffectDistance.Y * scale.Y;
        // A partial radial fill is left out because its copies are wedges, which do not add up to
        // a grown rounded rectangle.
        if (graphic is Image { Sprite: null } plain && !(plain.FillMethod == FillMethod.Radial && plain.FillAmount < 1f))
        {
            PlainOutline(plain, rect, rim, MathF.Abs(dx), MathF.Abs(dy));
            return;
        }
        for (var i = 0; i < 4; i++)
        {
            Rlgl.PushMatrix();
            // The offsets run (dx, dy), (dx, -dy), (-dx, dy), (-dx, -dy). Moving the matrix lets
            // DrawGraphic compute its usual positions unchanged.
            Rlgl.Translatef(i < 2 ? dx : -dx, i % 2 == 0 ? dy : -dy, 0);
            DrawGraphic(graphic, rect, rim);
            Rlgl.PopMatrix();
        }
    }

    /// <summary>The four copies of a plain rounded rectangle cover one rounded rectangle grown by the distance on each
    /// side, with the same corners: drawn once, at the depth of the two copies that overlap along each side, it costs
    /// the software renderer a fifth of the pixels (panels with rims are most of the interface's pixels).</summary>
    private void PlainOutline(Image plain, UiRect rect, Color rim, float dx, float dy)
    {
        var logical = plain.FillMethod == FillMethod.Radial ? rect.Rect : plain.FilledRect;
        if (logical.Width <= 0 || logical.Height <= 0) return;
        var area = ToWindow(logical);
        // Capped at half the shorter side of the area before it grows, so the rim keeps the corner
        // radius of the shape it surrounds.
        var radius = MathF.Min(plain.CornerRadius * rect.CanvasScale.Y * _box.Scale, MathF.Min(area.Width, area.Height) / 2);
        var grown = new Rectangle(area.X - dx, area.Y - dy, area.Width + 2 * dx, area.Height + 2 * dy);
        // Two layers of alpha a let (1 - a)² of the background through, so a rim of 0.5 is drawn
        // once at 0.75.
        var uncovered = 1f - rim.A;
        Rounded(grown, radius, rim.WithAlpha(1f - uncovered * uncovered));
    }

    /// <summary>
    /// Flips the y axis: a rectangle's top is its YMax in canvas space. With a logical height of
    /// 720, a scale of 2 and a YMax of 120, the window top is OffsetY + 1200.
    /// </summary>
    private Rectangle ToWindow(Rect r) =>
        new(_box.OffsetX + r.X * _box.Scale, _box.OffsetY + (_box.LogicalHeight - r.YMax) * _box.Scale, r.Width * _box.Scale, r.Height * _box.Scale);

    /// <summary>
    /// Draws the built-in parts of sliders and of toggles that have no Checkmark; other widgets get
    /// nothing here and rely on their graphics.
    /// </summary>
    private void DrawWidget(Widget widget, float alpha, Color tint)
    {
        if (widget.Transform is not UiRect rect) return;
        var area = ToWindow(rect.Rect);
        switch (widget)
        {
            case Slider slider:
            {
                var radius = MathF.Min(area.Width, area.Height) / 2;
                Rounded(area, radius, (SliderTrack * tint).WithAlpha(SliderTrack.A * alpha * tint.A));
                var fill = area with { Width = area.Width * slider.NormalizedValue };
                var fillColor = (slider.TargetGraphic?.Color ?? SliderFill) * tint;
                // A fill of half a pixel or less is skipped. The radius shrinks with a narrow
                // fill: 6 wide and 20 high gives 3, not the track's 10.
                if (fill.Width > 0.5f) Rounded(fill, MathF.Min(radius, fill.Width / 2), fillColor.WithAlpha(fillColor.A * alpha));
                break;
            }
            case Toggle { Checkmark: null } toggle:
            {
                // A toggle built without its own check mark shows a box at its left.
                var side = MathF.Min(area.Height, area.Width) * 0.8f;
                // The margin left over above and below is also used at the left: an area 200 by 30
                // gives a side of 24 and a margin of 3.
                var boxArea = new Rectangle(area.X + (area.Height - side) / 2, area.Y + (area.Height - side) / 2, side, side);
                // A radius of 0.2 of the side becomes a roundness of 0.4 in Rounded, the same
                // value the border below is given, so the two corners line up. Change them
                // together.
                Rounded(boxArea, side * 0.2f, (ToggleBox * tint).WithAlpha(alpha * tint.A));
                DrawRectangleRoundedLinesEx(boxArea, 0.4f, 6, MathF.Max(1, side * 0.08f), (ToggleBorder * tint).WithAlpha(alpha * tint.A).ToRaylib());
                if (toggle.IsOn)
                {
                    var check = (ToggleCheck * tint).WithAlpha(alpha * tint.A).ToRaylib();
                    var thick = MathF.Max(2, side * 0.14f);
                    // Maps shares of the box to window pixels, with v counting downwards. The two
                    // strokes meet at (0.42, 0.74), the low point of the tick.
                    Vector2 P(float u, float v) => new(boxArea.X + u * side, boxArea.Y + v * side);
                    DrawLineEx(P(0.2f, 0.52f), P(0.42f, 0.74f), thick, check);
                    DrawLineEx(P(0.42f, 0.74f), P(0.82f, 0.28f), thick, check);
                }
                break;
            }
        }
    }

    private static void Rounded(Rectangle area, float radius, Color color)
    {
        if (color.A <= 0f) return;
        var shortest = MathF.Min(area.Width, area.Height);
        // Raylib takes roundness as a share of half the shorter side, so a radius of 10 on a
        // shortest side of 40 becomes 0.5. Tiny radii and slivers become plain rectangles, which
        // also keeps a zero side out of the division.
        if (radius <= 0.5f || shortest <= 1f) DrawRectangleRec(area, color.ToRaylib());
        else DrawRectangleRounded(area, Math.Clamp(2 * radius / shortest, 0f, 1f), 8, color.ToRaylib());
    }

    private void DrawImage(Image image, UiRect rect, Color color)
    {
        // A radial fill sweeps over the full rectangle, while the other methods draw into the part
        // FilledRect gives.
        var logical = image.FillMethod == FillMethod.Radial ? rect.Rect : image.FilledRect;
        if (logical.Width <= 0 || logical.Height <= 0) return;
        var fill = image.FillAmount;
        var sprite = image.Sprite;
        if (sprite == null || !_textures.TryGet(sprite.Texture, out var texture))
        {
            // The sprite's texture could not be fetched, so its swatch colour stands for the
            // picture.
            if (sprite != null) color *= sprite.Texture.Swatch;
            if (image.FillMethod == FillMethod.Radial && fill < 1f) Pie(ToWindow(logical), fill, color, null, default);
            else Rounded(ToWindow(logical), image.CornerRadius * rect.CanvasScale.Y * _box.Scale, color);
            return;
        }
        var whole = rect.Rect;
        var area = sprite.Area;
        // Sprite areas count from the texture's lower left; raylib's rows from the top.
        var source = new Rectangle(area.X, texture.Height - area.Y - area.Height, area.Width, area.Height);
        var dest = ToWindow(logical);
        // Fits the sprite centred in the full rectangle: an aspect of 1 in 200 by 100 gives 100 by
        // 100, moved in by 50. The height test keeps the aspect division away from zero.
        if (image.PreserveAspect && area.Height > 0 && whole.Height > 0)
        {
            var aspect = area.Width / area.Height;
            var full = ToWindow(whole);
            var width = MathF.Min(full.Width, full.Height * aspect);
            var height = width / aspect;
            dest = new Rectangle(full.X + (full.Width - width) / 2, full.Y + (full.Height - height) / 2, width, height);
        }
        else if (image.FillMethod == FillMethod.Horizontal && fill < 1f)
        {
            // The source is cut by the same share as the fill, so the picture is uncovered rather
            // than squeezed.
            source.Width *= fill;
        }
        else if (image.FillMethod == FillMethod.Vertical && fill < 1f)
        {
            // Keeps the lower rows: a source 64 high at a fill of 0.25 starts 48 rows further down
            // and is 16 high.
            source.Y += source.Height * (1f - fill);
            source.Height *= fill;
        }
        // Tested before the border, so a partly filled radial image is drawn as a pie even when
        // its sprite has borders.
        if (image.FillMethod == FillMethod.Radial && fill < 1f)
        {
            Pie(dest, fill, color, texture, source);
            return;
        }
        var border = sprite.Border;
        if (border.Left + border.Right + border.Top + border.Bottom > 0)
        {
            NinePatch(texture, source, border, dest, rect.CanvasScale.Y * _box.Scale, color);
            return;
        }
        DrawTexturePro(texture, source, dest, Vector2.Zero, 0f, color.ToRaylib());
    }

    /// <summary>Borders keep their size in canvas units, so corners scale with the window like everything else.</summary>
    private static void NinePatch(Texture2D texture, Rectangle source, (float Left, float Bottom, float Right, float Top) border,
        Rectangle dest, float scale, Color color)
    {
        var patch = new NPatchInfo
        {
            Source = source,
            Left = (int)border.Left,
            Top = (int)border.Top,
            Right = (int)border.Right,
            Bottom = (int)border.Bottom,
            Layout = NPatchLayout.NinePatch,
        };
        // The patch is laid out at dest / k and scaled back by k. With k = 2, a 300 pixel width is
        // laid out as 150 and a border of 10 shows as 20 pixels. The floor prevents a division by
        // zero.
        var k = MathF.Max(1e-3f, scale);
        Rlgl.PushMatrix();
        // The move must come before the scale; the other way round, the scale would multiply the
        // position too.
        Rlgl.Translatef(dest.X, dest.Y, 0);
        Rlgl.Scalef(k, k, 1);
        DrawTextureNPatch(texture, patch, new Rectangle(0, 0, dest.Width / k, dest.Height / k), Vector2.Zero, 0f, color.ToRaylib());
        Rlgl.PopMatrix();
    }

    /// <summary>The part of a rectangle swept clockwise from the top by the fill amount, as a fan from its centre.</summary>
    private static void Pie(Rectangle dest, float fill, Color color, Texture2D? texture, Rectangle source)
    {
        if (fill <= 0f) return;
        const int Steps = 48;
        var centre = new Vector2(dest.X + dest.Width / 2, dest.Y + dest.Height / 2);
        var c = color.ToRaylib();
        // A fill of 0.26 gives 12.48, so 13 triangles; the last one is cut short by the Min below
        // and ends exactly at 0.26.
        var count = Math.Max(1, (int)MathF.Ceiling(Steps * fill));
        // The fan turns clockwise on screen; culling would drop it.
        Rlgl.DrawRenderBatchActive();
        // Culling applies to whatever batch is sent while it is off, so earlier shapes are flushed
        // before this and the fan is flushed before culling returns.
        Rlgl.DisableBackfaceCulling();
        // Beginning a batch of another primitive resets its texture, so the texture is set after.
        Rlgl.Begin(DrawMode.Triangles);
        // Without a texture the default white one is bound, so the vertex colour shows unchanged.
        Rlgl.SetTexture(texture?.Id ?? Rlgl.GetTextureIdDefault());
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        var previous = EdgePoint(dest, 0f);
        for (var i = 1; i <= count; i++)
        {
            var next = EdgePoint(dest, MathF.Min(fill, i / (float)Steps));
            Corner(centre, dest, texture, source);
            Corner(next, dest, texture, source);
            Corner(previous, dest, texture, source);
            previous = next;
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>
    /// Maps the point's place in dest to the same place in source, as a share of the texture. The
    /// coordinate must be set before the vertex, which picks up the current one.
    /// </summary>
    private static void Corner(Vector2 p, Rectangle dest, Texture2D? texture, Rectangle source)
    {
        if (texture is { } t)
        {
            var u = (source.X + (p.X - dest.X) / dest.Width * source.Width) / t.Width;
            var v = (source.Y + (p.Y - dest.Y) / dest.Height * source.Height) / t.Height;
            Rlgl.TexCoord2f(u, v);
        }
        Rlgl.Vertex2f(p.X, p.Y);
    }

    /// <summary>The point on the rectangle's edge in the direction a share of a clockwise turn from straight up.</summary>
    private static Vector2 EdgePoint(Rectangle r, float share)
    {
        var angle = share * MathF.Tau;
        var direction = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
        var half = new Vector2(r.Width / 2, r.Height / 2);
        // Distance along the direction to the nearer pair of sides; an axis with almost no
        // movement is ruled out instead of divided by. For 200 by 100 at a share of 0.125, t is
        // about 70.7, which lands 50 right of and 50 above the centre.
        var t = MathF.Min(MathF.Abs(direction.X) > 1e-6f ? half.X / MathF.Abs(direction.X) : float.MaxValue,
            MathF.Abs(direction.Y) > 1e-6f ? half.Y / MathF.Abs(direction.Y) : float.MaxValue);
        return new Vector2(r.X + half.X, r.Y + half.Y) + direction * t;
    }

    private void DrawText(Text text, UiRect rect, Color color)
    {
        var value = text.Value;
        if (string.IsNullOrEmpty(value)) return;
        var lines = text.Lines;
        if (lines.Count == 0) return;
        var scaleX = rect.CanvasScale.X * _box.Scale;
        var scaleY = rect.CanvasScale.Y * _box.Scale;
        // Glyph size follows the vertical scale, while line widths below are scaled by the
        // horizontal one.
        var pixelSize = text.FontSize * scaleY;
        if (pixelSize < 1f) return;
        var bold = text.Font?.Bold ?? false;
        var font = _fonts.Get(bold, pixelSize);
        var lineHeight = text.LineHeight * scaleY;
        var area = ToWindow(rect.Rect);
        var block = lines.Count * lineHeight;
        var (vertical, horizontal) = Split(text.Alignment);
        var top = vertical switch
        {
            0 => area.Y,
            1 => area.Y + (area.Height - block) / 2,
            _ => area.Y + area.Height - block,
        };
        var tint = color.ToRaylib();
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            var width = _measurer.LineWidth(line, text.Font, text.FontSize) * scaleX;
            var x = horizontal switch
            {
                0 => area.X,
                1 => area.X + (area.Width - width) / 2,
                _ => area.X + area.Width - width,
            };
            // Centres the glyph height within its line: 20 pixel text in a 25 pixel line starts
            // 2.5 down.
            var y = top + i * lineHeight + (lineHeight - pixelSize) / 2;
            DrawLine(font, line, new Vector2(MathF.Round(x), MathF.Round(y)), pixelSize, tint);
        }
    }

    /// <summary>Each font atlas carries a white patch in its bottom-right corner; drawing solid shapes from the atlas
    /// the last text used keeps shapes and text in one draw call, which the software renderer needs.</summary>
    private void ShareShapesWith(Raylib_cs.Font? font)
    {
        var texture = font?.Texture ?? new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1 };
        // Skips the switch while consecutive lines use the same atlas.
        if (texture.Id == _shapesAtlas) return;
        _shapesAtlas = texture.Id;
        var patch = font == null ? new Rectangle(0, 0, 1, 1) : new Rectangle(texture.Width - 2, texture.Height - 2, 1, 1);
        SetShapesTexture(texture, patch);
    }

    private void DrawLine(Raylib_cs.Font font, string line, Vector2 position, float size, RColor tint)
    {
        ShareShapesWith(font);
        // A rune takes one or two chars, so line.Length entries are enough. For 300 chars a buffer
        // of 256 grows to 512.
        if (_codepoints.Length < line.Length) _codepoints = new int[Math.Max(line.Length, _codepoints.Length * 2)];
        var count = 0;
        foreach (var rune in line.EnumerateRunes()) _codepoints[count++] = rune.Value;
        fixed (int* codepoints = _codepoints) DrawTextCodepoints(font, codepoints, count, position, size, 0f, tint);
    }

    /// <summary>Vertical band (0 top, 1 middle, 2 bottom) and horizontal side (0 left, 1 centre, 2 right).</summary>
    private static (int Vertical, int Horizontal) Split(TextAlign align) => ((int)align / 3, (int)align % 3);
}
