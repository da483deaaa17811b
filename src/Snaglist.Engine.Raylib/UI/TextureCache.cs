/*
 * Maps each UI texture to a GPU texture and the version of the pixels last sent to it. `Get`
 * uploads on a miss, refreshes the same GPU texture when the version differs, and otherwise
 * returns it untouched. The cache owns the handles until `Dispose` unloads them, so callers must
 * not unload what they receive.
 */
using Raylib_cs;
using Snaglist.Engine.UI;
using RL = Raylib_cs.Raylib;

namespace Snaglist.Engine.Raylib.UI;

/// <summary>The GPU copies of the UI's generated textures, uploaded on first use and again when they change.</summary>
internal sealed class TextureCache : IDisposable
{
    private readonly Dictionary<UITexture, (Texture2D Texture, int Version)> _uploaded = new();

    public unsafe Texture2D Get(UITexture source)
    {
        if (_uploaded.TryGetValue(source, out var entry))
        {
            if (entry.Version != source.Version)
            {
                // Overwrites the pixels in place, so handles given out earlier stay valid.
                RL.UpdateTexture(entry.Texture, (ReadOnlySpan<byte>)source.Pixels);
                _uploaded[source] = (entry.Texture, source.Version);
            }
            return entry.Texture;
        }
        Texture2D texture;
        // The pixel array is pinned only for the upload, which copies it to the GPU.
        fixed (byte* pixels = source.Pixels)
        {
            var image = new Raylib_cs.Image
            {
                Data = pixels,
                Width = source.Width,
                Height = source.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = RL.LoadTextureFromImage(image);
        }
        RL.SetTextureFilter(texture, TextureFilter.Bilinear);
        _uploaded[source] = (texture, source.Version);
        return texture;
    }

    public void Dispose()
    {
        foreach (var entry in _uploaded.Values)
        {
            RL.UnloadTexture(entry.Texture);
        }
        _uploaded.Clear();
    }
}
