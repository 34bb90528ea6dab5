/*
 * Paints from rectangles the dropdown lays out in a y-up space, which ToWindow turns into window
 * pixels with y down. The open list goes back to front: shadow, background and rim first, then the
 * rows in view and the scroll bar, clipped to the list. Sizes in the face's local units pass
 * through the canvas scale and then the letterbox scale to become pixels, while strokes and insets
 * have a pixel minimum so they stay visible in a small window.
 */
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

// A dropdown's arrow on its face, and its open list drawn over every canvas in the colours of its face and caption.
internal sealed unsafe partial class CanvasRenderer
{
    private static readonly Color ListShadow = new(0f, 0f, 0f, 0.35f);
    private static readonly Color ListRim = new(0f, 0f, 0f, 0.45f);
    private static readonly Color ChosenRow = Color.FromHex("#5BC0EB").WithAlpha(0.45f);
    private static readonly Color HoveredRow = new(1f, 1f, 1f, 0.14f);
    private static readonly Color PressedRow = new(0f, 0f, 0f, 0.25f);
    private static readonly Color ScrollBar = new(1f, 1f, 1f, 0.5f);

    /// <summary>A chevron at the face's right end, pointing where the list opens.</summary>
    private void DrawDropdownArrow(Dropdown dropdown, Rectangle area, float alpha, Color tint)
    {
        var ink = (dropdown.CaptionText?.Color ?? Color.White) * tint;
        var color = ink.WithAlpha(Mathx.Clamp01(ink.A) * alpha).ToRaylib();
        var size = area.Height * 0.22f;
        var centre = new Vector2(area.X + area.Width - area.Height * 0.45f, area.Y + area.Height / 2);
        // The layout space has y up, so a list that starts at or above the face's top edge opens
        // upward; a closed dropdown points down.
        var opensUp = dropdown.IsOpen && dropdown.ListRect.Y >= ((UiRect)dropdown.Transform).Rect.YMax;
        // Window y grows downward, so a positive tip puts the middle point below the two ends: a
        // face 50 pixels high gives size 11 and tip 5.5.
        var tip = opensUp ? -size * 0.5f : size * 0.5f;
        var thick = MathF.Max(2f, area.Height * 0.06f);
        DrawLineEx(centre + new Vector2(-size, -tip), centre + new Vector2(0, tip), thick, color);
        DrawLineEx(centre + new Vector2(0, tip), centre + new Vector2(size, -tip), thick, color);
    }

    private void DrawOpenList(Dropdown dropdown)
    {
        if (dropdown.Transform is not UiRect faceRect || dropdown.Options.Count == 0) return;
        var list = ToWindow(dropdown.ListRect);
        var face = dropdown.TargetGraphic ?? dropdown.Object.Get<UiGraphic>();
        var background = (face?.Color ?? Color.FromHex("#2B2F45")).WithAlpha(1f);
        var radius = face is Image image ? image.CornerRadius * faceRect.CanvasScale.Y * _box.Scale : 0f;
        var lift = MathF.Max(3f, 8f * _box.Scale);

        Rounded(list with { X = list.X + lift * 0.5f, Y = list.Y + lift }, radius, ListShadow);
        Rounded(list, radius, background);
        // Raylib wants roundness as a fraction of half the shorter side, not a radius: 10 pixels
        // on a 200 by 100 list gives 0.2.
        DrawRectangleRoundedLinesEx(list, radius > 0 ? Math.Clamp(2 * radius / MathF.Min(list.Width, list.Height), 0f, 1f) : 0f, 8,
            MathF.Max(1f, 2f * _box.Scale), ListRim.ToRaylib());

        BeginScissorMode((int)list.X, (int)list.Y, (int)MathF.Ceiling(list.Width), (int)MathF.Ceiling(list.Height));
        var caption = dropdown.CaptionText;
        var ink = caption?.Color ?? Color.White;
        // Without a caption the text takes 45% of the face's local height, cut to a whole number:
        // 18 for a height of 40.
        var fontSize = caption?.FontSize ?? (int)(faceRect.LocalSize.Y * 0.45f);
        var options = dropdown.Options;
        var inset = MathF.Max(2f, 6f * _box.Scale);
        var markRadius = MathF.Min(radius * 0.5f, 12f * _box.Scale);
        for (var i = 0; i < options.Count; i++)
        {
            var row = dropdown.RowRect(i);
            // Only rows wholly outside the list are skipped; one partly scrolled out is still
            // drawn and the scissor cuts it.
            if (row.YMax < dropdown.ListRect.Y || row.Y > dropdown.ListRect.YMax) continue;
            var area = ToWindow(row);
            // Marks sit inside the list's rim and round corners.
            var mark = new Rectangle(area.X + inset, area.Y + inset * 0.5f, area.Width - 2 * inset, area.Height - inset);
            if (i == dropdown.Value) Rounded(mark, markRadius, ChosenRow);
            // The press hides the hover on the same row, but either is blended over the chosen
            // mark, which is why that one is drawn first.
            if (i == dropdown.PressedRow) Rounded(mark, markRadius, PressedRow);
            else if (i == dropdown.HoveredRow) Rounded(mark, markRadius, HoveredRow);
            DrawRowLabel(options[i], area, caption, fontSize, faceRect.CanvasScale.Y, ink);
        }
        DrawListScrollBar(dropdown, list);
        // Raylib holds one scissor rectangle rather than a stack, so the letterbox area is set
        // again here to keep later drawing clipped to it.
        BeginScissorMode((int)_box.OffsetX, (int)_box.OffsetY, (int)MathF.Ceiling(_box.Width), (int)MathF.Ceiling(_box.Height));
    }

    /// <summary>One option's text, placed across the row as the caption is placed on the face, padded from the sides.</summary>
    private void DrawRowLabel(string label, Rectangle area, Text? caption, int fontSize, float canvasScale, Color ink)
    {
        if (string.IsNullOrEmpty(label)) return;
        var pixelSize = fontSize * canvasScale * _box.Scale;
        if (pixelSize < 1f) return;
        var font = caption?.Font;
        var raylibFont = _fonts.Get(font?.Bold ?? false, pixelSize);
        var width = _measurer.LineWidth(label, font, fontSize) * canvasScale * _box.Scale;
        var padding = area.Height * 0.3f;
        // Relies on alignment values running in rows of three, left, centre, right: a value of 4
        // gives 1, centre. The vertical part is dropped, as rows always centre their text in
        // height.
        var horizontal = caption == null ? 0 : (int)caption.Alignment % 3;
        var x = horizontal switch
        {
            0 => area.X + padding,
            1 => area.X + (area.Width - width) / 2,
            _ => area.X + area.Width - width - padding,
        };
        var y = area.Y + (area.Height - pixelSize) / 2;
        DrawLine(raylibFont, label, new Vector2(MathF.Round(x), MathF.Round(y)), pixelSize, ink.ToRaylib());
    }

    /// <summary>When the options outnumber the rows, a bar at the right edge shows which part is in view.</summary>
    private void DrawListScrollBar(Dropdown dropdown, Rectangle list)
    {
        var whole = dropdown.Options.Count * dropdown.RowHeight;
        var shown = dropdown.ListRect.Height;
        // The half-unit margin absorbs rounding and also keeps the divisor whole - shown above
        // zero below.
        if (whole <= shown + 0.5f) return;
        var width = MathF.Max(3f, 6f * _box.Scale);
        // Ten rows of 30 in a list 120 high, drawn at 240 pixels, give a bar of 96; a scroll
        // offset of 90 out of 180 puts it 72 pixels down, halfway.
        var height = list.Height * shown / whole;
        var top = list.Y + (list.Height - height) * (dropdown.ScrollOffset / (whole - shown));
        Rounded(new Rectangle(list.X + list.Width - width * 2f, top + width, width, height - 2f * width), width / 2, ScrollBar);
    }
}
