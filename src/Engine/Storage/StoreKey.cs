using System.Text;

namespace Engine;

/// <summary>
/// Turns a store key into a file name that stays inside the store's folder: ASCII letters,
/// digits, '_' and '-' are kept, every other UTF-8 byte becomes "%XX" (so "/", "\" and "."
/// can never form a path).
/// </summary>
static class StoreKey
{
    const int MaxFileNameLength = 200;

    /// <summary>Throws when the key can't name a record.</summary>
    public static void Check(string key) => FileName(key, "");

    public static string FileName(string key, string extension)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (key.Length == 0)
            throw new ArgumentException("A store key can't be empty.", nameof(key));
        var name = new StringBuilder(key.Length + extension.Length);
        foreach (byte b in Encoding.UTF8.GetBytes(key))
        {
            if (IsKept(b))
                name.Append((char)b);
            else
                name.Append('%').Append(Hex[b >> 4]).Append(Hex[b & 15]);
        }
        if (name.Length > MaxFileNameLength)
            throw new ArgumentException("The store key is too long for a file name.", nameof(key));
        return name.Append(extension).ToString();
    }

    const string Hex = "0123456789ABCDEF";

    static bool IsKept(byte b) =>
        b is >= (byte)'a' and <= (byte)'z' or >= (byte)'A' and <= (byte)'Z' or >= (byte)'0' and <= (byte)'9'
            or (byte)'_' or (byte)'-';
}
