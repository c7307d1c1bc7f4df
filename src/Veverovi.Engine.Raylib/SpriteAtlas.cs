using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Veverovi.Engine.Raylib;

/// <summary>
/// One big texture holding a copy of every small texture, for the interface: sprites all draw from it, so the 2D
/// batch switches texture only between them, text and plain shapes. Each copy is framed by its own
/// edge pixels repeated, so filtering at a sprite's edge reads what it read from the texture on its own. The
/// textures themselves stay as they are for the stage's materials, which tile them. Shelves fill from the
/// top left; a texture that does not fit is drawn from its own texture, as before. Ids are the textures'
/// own graphics ids, which the device does not hand out twice while they live.
/// </summary>
internal sealed unsafe class SpriteAtlas : IDisposable
{
    private const int PageSize = 2048;
    private const int Padding = 2;
    private const int LargestSide = 512;

    private readonly Dictionary<int, (Vector2 Offset, Vector2 Scale)> _places = [];
    private readonly Dictionary<int, (int X, int Y)> _corners = [];
    private readonly HashSet<int> _tried = [];
    private Texture2D _page;
    private int _shelfX;
    private int _shelfY;
    private int _shelfHeight;

    public SpriteAtlas()
    {
        var id = Rlgl.LoadTexture(null, PageSize, PageSize, PixelFormat.UncompressedR8G8B8A8, 1);
        _page = new Texture2D { Id = id, Width = PageSize, Height = PageSize, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        SetTextureFilter(_page, TextureFilter.Bilinear);
    }

    public uint PageId => _page.Id;

    /// <summary>
    /// Copies a texture in the first time the interface draws it, read back from the graphics device, when it is
    /// small and fits (the stage's textures never take room); otherwise it goes on drawing from its own texture.
    /// </summary>
    public void PlaceOnFirstUse(Texture2D texture)
    {
        if (!_tried.Add((int)texture.Id) || texture.Width > LargestSide || texture.Height > LargestSide)
        {
            return;
        }
        var image = LoadImageFromTexture(texture);
        ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Place((int)texture.Id, image.Width, image.Height, new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4));
        UnloadImage(image);
    }

    private void Place(int textureId, int width, int height, ReadOnlySpan<byte> rgba)
    {
        if (width > LargestSide || height > LargestSide || !TryReserve(width + 2 * Padding, height + 2 * Padding, out var x, out var y))
        {
            return;
        }
        _corners[textureId] = (x, y);
        _places[textureId] = (new Vector2(x + Padding, y + Padding) / PageSize, new Vector2(width, height) / PageSize);
        WriteFramed(x, y, width, height, rgba);
    }

    /// <summary>Copies new pixels of a texture already in (the same size, as textures keep their size).</summary>
    public void Update(int textureId, int width, int height, ReadOnlySpan<byte> rgba)
    {
        if (_corners.TryGetValue(textureId, out var corner))
        {
            WriteFramed(corner.X, corner.Y, width, height, rgba);
        }
    }

    /// <summary>A destroyed texture is no longer drawn from the atlas; its room stays taken.</summary>
    public void Forget(int textureId)
    {
        _tried.Remove(textureId);
        _places.Remove(textureId);
        _corners.Remove(textureId);
    }

    /// <summary>How a texture's coordinates map into the atlas (offset + uv x scale), when it is in.</summary>
    public bool TryMap(int textureId, out Vector2 offset, out Vector2 scale)
    {
        var found = _places.TryGetValue(textureId, out var place);
        (offset, scale) = place;
        return found;
    }

    public void Dispose()
    {
        if (_page.Id != 0)
        {
            UnloadTexture(_page);
            _page = default;
        }
    }

    private bool TryReserve(int width, int height, out int x, out int y)
    {
        if (_shelfX + width > PageSize)
        {
            (_shelfX, _shelfY, _shelfHeight) = (0, _shelfY + _shelfHeight, 0);
        }
        (x, y) = (_shelfX, _shelfY);
        if (_shelfY + height > PageSize || width > PageSize)
        {
            return false;
        }
        _shelfX += width;
        _shelfHeight = Math.Max(_shelfHeight, height);
        return true;
    }

    /// <summary>Writes the pixels framed by their repeated edges, the frame's corner at (<paramref name="x"/>, <paramref name="y"/>).</summary>
    private void WriteFramed(int x, int y, int width, int height, ReadOnlySpan<byte> rgba)
    {
        var (framedWidth, framedHeight) = (width + 2 * Padding, height + 2 * Padding);
        var framed = new byte[framedWidth * framedHeight * 4];
        for (var row = 0; row < framedHeight; row++)
        {
            var sourceRow = Math.Clamp(row - Padding, 0, height - 1);
            for (var column = 0; column < framedWidth; column++)
            {
                var sourceColumn = Math.Clamp(column - Padding, 0, width - 1);
                rgba.Slice((sourceRow * width + sourceColumn) * 4, 4).CopyTo(framed.AsSpan((row * framedWidth + column) * 4, 4));
            }
        }
        Write(x, y, framedWidth, framedHeight, framed);
    }

    private void Write(int x, int y, int width, int height, ReadOnlySpan<byte> pixels)
    {
        fixed (byte* data = pixels)
        {
            UpdateTextureRec(_page, new Rectangle(x, y, width, height), data);
        }
    }
}
