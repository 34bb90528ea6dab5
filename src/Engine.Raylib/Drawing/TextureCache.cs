using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>Uploads each engine texture with pixels once (again when its version changes) and keeps the GPU copy.</summary>
internal sealed class TextureCache : IDisposable
{
    private readonly Dictionary<Texture, (Texture2D Gpu, int Version)> _uploaded = new(ReferenceEqualityComparer.Instance);

    /// <summary>False for a texture that is only a swatch.</summary>
    public bool TryGet(Texture? texture, out Texture2D gpu)
    {
        gpu = default;
        if (texture?.Pixels == null) return false;
        if (_uploaded.TryGetValue(texture, out var entry))
        {
            if (entry.Version == texture.Version)
            {
                gpu = entry.Gpu;
                return true;
            }
            UnloadTexture(entry.Gpu);
        }
        gpu = Upload(texture);
        _uploaded[texture] = (gpu, texture.Version);
        return true;
    }

    private static unsafe Texture2D Upload(Texture texture)
    {
        fixed (byte* pixels = texture.Pixels)
        {
            var image = new Raylib_cs.Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var gpu = LoadTextureFromImage(image);
            // Bilinear without mipmaps: trilinear sampling costs the software renderer far more than it shows.
            SetTextureFilter(gpu, TextureFilter.Bilinear);
            SetTextureWrap(gpu, TextureWrap.Repeat);
            return gpu;
        }
    }

    public void Dispose()
    {
        foreach (var (gpu, _) in _uploaded.Values) UnloadTexture(gpu);
        _uploaded.Clear();
    }
}
