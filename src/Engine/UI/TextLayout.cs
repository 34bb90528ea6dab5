namespace Engine;

/// <summary>Breaks text into the lines it is drawn in, so layout and drawing agree on where lines end.</summary>
public static class TextLayout
{
    /// <summary>
    /// Appends the lines of the text to the list: one per line break, and with a finite width, words moved to a new
    /// line when they would pass it (a word wider than the width is broken between characters).
    /// </summary>
    public static void BreakLines(string text, float maxWidth, Font? font, int fontSize, ITextMeasurer measurer, List<string> lines)
    {
        int start = 0;
        while (true)
        {
            int end = text.IndexOf('\n', start);
            int stop = end < 0 ? text.Length : end;
            int trimmed = stop > start && text[stop - 1] == '\r' ? stop - 1 : stop;
            BreakParagraph(text, start, trimmed, maxWidth, font, fontSize, measurer, lines);
            if (end < 0) return;
            start = end + 1;
        }
    }

    /// <summary>Width of the widest line when nothing wraps.</summary>
    public static float WidestLine(string text, Font? font, int fontSize, ITextMeasurer measurer)
    {
        float widest = 0f;
        int start = 0;
        while (true)
        {
            int end = text.IndexOf('\n', start);
            int stop = end < 0 ? text.Length : end;
            if (stop > start && text[stop - 1] == '\r') stop--;
            widest = MathF.Max(widest, measurer.LineWidth(text.AsSpan(start, stop - start), font, fontSize));
            if (end < 0) return widest;
            start = end + 1;
        }
    }

    private static void BreakParagraph(string text, int start, int stop, float maxWidth, Font? font, int fontSize, ITextMeasurer measurer, List<string> lines)
    {
        if (float.IsPositiveInfinity(maxWidth) || measurer.LineWidth(text.AsSpan(start, stop - start), font, fontSize) <= maxWidth)
        {
            lines.Add(text.Substring(start, stop - start));
            return;
        }
        int lineStart = start;
        int lastSpace = -1;
        for (int i = start; i < stop; i++)
        {
            if (text[i] == ' ') lastSpace = i;
            while (i > lineStart && measurer.LineWidth(text.AsSpan(lineStart, i + 1 - lineStart), font, fontSize) > maxWidth)
            {
                if (lastSpace > lineStart)
                {
                    lines.Add(text.Substring(lineStart, lastSpace - lineStart));
                    lineStart = lastSpace + 1;
                }
                else
                {
                    lines.Add(text.Substring(lineStart, i - lineStart));
                    lineStart = i;
                }
                lastSpace = -1;
            }
        }
        if (lineStart < stop) lines.Add(text.Substring(lineStart, stop - lineStart));
    }
}
