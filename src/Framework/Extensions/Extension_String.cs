using System.Buffers.Binary;
using System.Globalization;
using System.IO.Compression;
using System.Numerics;
using System.Text;

namespace zTal;

/// <summary>Parsing of separated texts (invariant culture) and the compressed-text token.</summary>
public static class Extension_String
{
    /// <summary>The trimmed text split at every <paramref name="cKey"/>, empty pieces kept; missing for an empty text.</summary>
    public static string[]? ToArray(this string? szSource, char cKey) =>
        string.IsNullOrEmpty(szSource) ? null : szSource.Trim().Split(cKey);

    /// <summary>"true" and "false" in any case, else a non-zero integer; anything else is false.</summary>
    public static bool ToBoolean(this string szSource)
    {
        ArgumentNullException.ThrowIfNull(szSource);
        string lower = szSource.ToLowerInvariant();
        if (lower == "true")
        {
            return true;
        }
        if (lower == "false")
        {
            return false;
        }
        return int.TryParse(lower, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) && n != 0;
    }

    public static int ToInt(this string szSource) => int.Parse(szSource, NumberStyles.Integer, CultureInfo.InvariantCulture);

    public static byte ToByte(this string szSource) => byte.Parse(szSource, NumberStyles.Integer, CultureInfo.InvariantCulture);

    public static float ToFloat(this string szSource) =>
        float.Parse(szSource, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture);

    public static int[] ToIntArray(this string? szSource, char cKey) => Pieces(szSource, cKey, s => s.Trim().ToInt());

    public static byte[] ToIntByte(this string? szSource, char cKey) => Pieces(szSource, cKey, s => s.Trim().ToByte());

    public static float[] ToFloatArray(this string? szSource, char cKey) => Pieces(szSource, cKey, s => s.Trim().ToFloat());

    /// <summary>Components are always separated by ','; <paramref name="cKey"/> is not used.</summary>
    public static Vector2 ToVector2(this string? szSource, char cKey)
    {
        float[] v = szSource.ToFloatArray(',');
        return new Vector2(v[0], v[1]);
    }

    /// <summary>Components are always separated by ','; <paramref name="cKey"/> is not used.</summary>
    public static Vector3 ToVector3(this string? szSource, char cKey)
    {
        float[] v = szSource.ToFloatArray(',');
        return new Vector3(v[0], v[1], v[2]);
    }

    /// <summary>Red, green, blue and alpha from 0..255 pieces separated by ','; <paramref name="cKey"/> is not used.</summary>
    public static Engine.Color ToColorRGBA(this string? szSource, char cKey)
    {
        float[] v = szSource.ToFloatArray(',');
        return new Engine.Color(v[0] / 255f, v[1] / 255f, v[2] / 255f, v[3] / 255f);
    }

    /// <summary>The member named exactly by the text, or <paramref name="eDefaultValue"/> when it does not parse.</summary>
    public static T ToEnum<T>(this string? szSource, T eDefaultValue) where T : struct, Enum =>
        Enum.TryParse(szSource, ignoreCase: false, out T result) ? result : eDefaultValue;

    /// <summary>Base64 of a 4-byte little-endian count of the text's UTF-8 bytes followed by their gzip stream.</summary>
    public static string CompressString(this string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        byte[] raw = new UTF8Encoding(false).GetBytes(text);
        using var block = new MemoryStream();
        Span<byte> count = stackalloc byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(count, raw.Length);
        block.Write(count);
        using (var gzip = new GZipStream(block, CompressionMode.Compress, leaveOpen: true))
        {
            gzip.Write(raw, 0, raw.Length);
        }
        return Convert.ToBase64String(block.GetBuffer(), 0, (int)block.Length);
    }

    /// <summary>
    /// Reverses <see cref="CompressString"/>. The gzip stream is read until it ends, and a count that does not
    /// match what it holds is an error rather than a cut or padded text.
    /// </summary>
    public static string DecompressString(this string compressedText)
    {
        byte[] block = Convert.FromBase64String(compressedText);
        if (block.Length < 4)
        {
            throw new InvalidDataException("Compressed text is shorter than its length prefix.");
        }
        int count = BinaryPrimitives.ReadInt32LittleEndian(block);
        using var input = new MemoryStream(block, 4, block.Length - 4);
        using var gzip = new GZipStream(input, CompressionMode.Decompress);
        using var output = new MemoryStream();
        gzip.CopyTo(output);
        if (output.Length != count)
        {
            throw new InvalidDataException("Compressed text does not hold the byte count it names.");
        }
        return new UTF8Encoding(false).GetString(output.GetBuffer(), 0, (int)output.Length);
    }

    private static T[] Pieces<T>(string? szSource, char cKey, Func<string, T> parse)
    {
        string[] pieces = szSource.ToArray(cKey) ?? throw new ArgumentException("The text to split is empty.", nameof(szSource));
        var result = new T[pieces.Length];
        for (int i = 0; i < pieces.Length; i++)
        {
            result[i] = parse(pieces[i]);
        }
        return result;
    }
}
