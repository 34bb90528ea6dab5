/*
 * Draws the scene's text meshes as flat screen text, clipped to the letterbox. Draw filters the
 * components and works out the colour; DrawMesh projects the position, derives a pixel size, and
 * places the lines around the anchor; DrawLine converts a line to codepoints for raylib. Meshes
 * are drawn in component order, not by depth.
 */
using System.Numerics;
using System.Text;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>Draws every shown <see cref="TextMesh"/> over the 3D view, facing the screen at its object's projected
/// position and sized by its world height at that distance.</summary>
internal sealed unsafe class WorldTextRenderer(FontCache fonts)
{
    /// <summary>Measurements are taken at this size and scaled, as the measurer works in whole font sizes.</summary>
    private const int MeasureSize = 100;

    private int[] _codepoints = new int[256];

    public void Draw(EngineContext context, Camera camera, Letterbox box)
    {
        var measurer = UiSystem.For(context).TextMeasurer;
        var components = context.Scene.Components;
        BeginScissorMode((int)box.OffsetX, (int)box.OffsetY, (int)MathF.Ceiling(box.Width), (int)MathF.Ceiling(box.Height));
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not TextMesh mesh || mesh.IsDestroyed || !mesh.IsActiveAndEnabled || mesh.Object.IsAsset) continue;
            if (string.IsNullOrEmpty(mesh.Text)) continue;
            var renderer = mesh.Object.Get<TextMeshRenderer>();
            // Only a renderer that is present and disabled hides the text; with no renderer or no
            // material, the mesh colour is used as it is.
            if (renderer is { Enabled: false }) continue;
            var color = mesh.Color * (renderer?.Material?.Color ?? Color.White);
            if (color.A <= 0f) continue;
            DrawMesh(mesh, color, camera, box, measurer);
        }
        EndScissorMode();
    }

    private void DrawMesh(TextMesh mesh, Color color, Camera camera, Letterbox box, ITextMeasurer measurer)
    {
        var position = mesh.Transform.Position;
        var at = camera.WorldToScreenPoint(position);
        // Points behind the camera or before its near plane have no usable projection.
        if (at.Z < camera.Near) return;
        // Projects a second point one character height along the camera's up direction; the screen
        // distance between the two is the text size, so it shrinks with distance.
        var top = camera.WorldToScreenPoint(position + camera.Transform.Up * mesh.CharacterHeight);
        var pixelSize = Vector2.Distance(new Vector2(at.X, at.Y), new Vector2(top.X, top.Y)) * box.Scale;
        if (pixelSize < 1f) return;

        var text = mesh.Text.AsSpan();
        var lineCount = 1;
        foreach (var c in text)
            if (c == '\n') lineCount++;
        var lineHeight = measurer.LineHeight(mesh.Font, MeasureSize) / MeasureSize * pixelSize;
        var anchor = box.ToWindow(new Vector2(at.X, at.Y));
        var (vertical, horizontal) = ((int)mesh.Anchor / 3, (int)mesh.Anchor % 3);
        // The anchor's row is 0, 1 or 2, moving the block up by none, half or all of its height:
        // three lines of 20 in row 2 start 60 above the anchor.
        var blockTop = anchor.Y - vertical * lineCount * lineHeight / 2;
        var font = fonts.Get(mesh.Font?.Bold ?? false, pixelSize);
        var tint = color.ToRaylib();

        var line = 0;
        while (true)
        {
            var end = text.IndexOf('\n');
            // Drops the carriage return of a Windows line ending, which would otherwise be
            // measured and drawn.
            var part = (end < 0 ? text : text[..end]).TrimEnd('\r');
            var width = measurer.LineWidth(part, mesh.Font, MeasureSize) / MeasureSize * pixelSize;
            var x = anchor.X - horizontal * width / 2;
            var y = blockTop + line * lineHeight + (lineHeight - pixelSize) / 2;
            DrawLine(font, part, new Vector2(MathF.Round(x), MathF.Round(y)), pixelSize, tint);
            if (end < 0) break;
            text = text[(end + 1)..];
            line++;
        }
    }

    private void DrawLine(Raylib_cs.Font font, ReadOnlySpan<char> line, Vector2 position, float size, Raylib_cs.Color tint)
    {
        if (_codepoints.Length < line.Length) _codepoints = new int[Math.Max(line.Length, _codepoints.Length * 2)];
        var count = 0;
        foreach (var rune in line.EnumerateRunes()) _codepoints[count++] = rune.Value;
        // An empty line draws nothing, but the caller still advances past it.
        if (count == 0) return;
        fixed (int* codepoints = _codepoints) DrawTextCodepoints(font, codepoints, count, position, size, 0f, tint);
    }
}
