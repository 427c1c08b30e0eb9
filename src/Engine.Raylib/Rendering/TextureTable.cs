using Engine.Rendering;
using Raylib_cs;

namespace Engine.Raylib.Rendering;

/// <summary>
/// The GPU textures behind the integer handles of draw commands: decoded pictures and glyph pages share
/// one handle space. Handle 0 is Raylib's 1 x 1 white texture. A texture cut down to a box of its picture keeps the
/// uv window of that box, so draws in picture uvs can be moved onto its pixels.
/// </summary>
public sealed class TextureTable
{
    private readonly List<Texture2D> _textures = [default];
    private readonly List<bool> _glyphPage = [false];
    private readonly List<UvWindow> _windows = [UvWindow.Whole];
    private readonly Stack<int> _free = new();

    /// <summary>Registers a texture; returns its handle.</summary>
    public int Add(Texture2D texture, bool glyphPage = false) => Add(texture, UvWindow.Whole, glyphPage);

    /// <summary>Registers a texture holding the <paramref name="window"/> part of its picture; returns its handle.</summary>
    public int Add(Texture2D texture, UvWindow window, bool glyphPage = false)
    {
        if (_free.TryPop(out int handle))
        {
            _textures[handle] = texture;
            _glyphPage[handle] = glyphPage;
            _windows[handle] = window;
            return handle;
        }
        _textures.Add(texture);
        _glyphPage.Add(glyphPage);
        _windows.Add(window);
        return _textures.Count - 1;
    }

    /// <summary>Unloads and forgets a texture; unknown handles are ignored.</summary>
    public void Remove(int handle)
    {
        if (handle <= 0 || handle >= _textures.Count || _textures[handle].Id == 0) return;
        Raylib_cs.Raylib.UnloadTexture(_textures[handle]);
        _textures[handle] = default;
        _glyphPage[handle] = false;
        _windows[handle] = UvWindow.Whole;
        _free.Push(handle);
    }

    /// <summary>The GL texture id of a handle (the white texture for 0 and unknown handles).</summary>
    public uint GlId(int handle)
    {
        if (handle > 0 && handle < _textures.Count && _textures[handle].Id != 0) return _textures[handle].Id;
        return Rlgl.GetTextureIdDefault();
    }

    /// <summary>The texture of a handle, or null for 0 and unknown handles.</summary>
    public Texture2D? Get(int handle) =>
        handle > 0 && handle < _textures.Count && _textures[handle].Id != 0 ? _textures[handle] : null;

    /// <summary>Whether a handle is a glyph page (its quads are snapped to whole pixels).</summary>
    public bool IsGlyphPage(int handle) => handle > 0 && handle < _glyphPage.Count && _glyphPage[handle];

    /// <summary>
    /// Whether a handle's texture holds only part of its picture, and which: picture uvs go through
    /// <see cref="UvWindow.Remap"/> before sampling it.
    /// </summary>
    public bool TryGetUvWindow(int handle, out UvWindow window)
    {
        window = handle > 0 && handle < _windows.Count ? _windows[handle] : UvWindow.Whole;
        return window != UvWindow.Whole;
    }

    /// <summary>Unloads every texture.</summary>
    public void Clear()
    {
        for (int i = 1; i < _textures.Count; i++) Remove(i);
    }
}
