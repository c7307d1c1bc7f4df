/*
 * Gathers one frame's figures while it is drawn. Mesh, Shape, Sprite and Glyph add to running
 * totals, whereas Stage overwrites the viewport size, so its last call counts. Close packs them
 * into a FrameContent and zeroes the fields, so it has to run once per frame or counts carry over.
 */
namespace Veverovi.Engine.Raylib;

/// <summary>Counts what the frame being drawn shows; <see cref="Close"/> hands over the finished frame's figures.</summary>
internal sealed class FrameContentTally
{
    private int _stageTriangles;
    private int _stageDraws;
    private float _stageWidth;
    private float _stageHeight;
    private int _shapes;
    private float _shapeArea;
    private int _sprites;
    private float _spriteArea;
    private int _glyphs;
    private float _glyphSizes;

    public void Stage(float width, float height) => (_stageWidth, _stageHeight) = (width, height);

    public void Mesh(int triangles)
    {
        _stageTriangles += triangles;
        _stageDraws++;
    }

    public void Shape(float area)
    {
        _shapes++;
        _shapeArea += area;
    }

    public void Sprite(float area)
    {
        _sprites++;
        _spriteArea += area;
    }

    public void Glyph(float size)
    {
        _glyphs++;
        _glyphSizes += size;
    }

    public FrameContent Close()
    {
        // Glyph size is a mean: sizes 20 and 30 give 50 / 2 = 25. Without glyphs it is 0, as 0f /
        // 0 would be NaN.
        var content = new FrameContent(_stageTriangles, _stageDraws, _stageWidth, _stageHeight,
            _shapes, _shapeArea, _sprites, _spriteArea, _glyphs, _glyphs == 0 ? 0f : _glyphSizes / _glyphs);
        (_stageTriangles, _stageDraws, _stageWidth, _stageHeight) = (0, 0, 0f, 0f);
        (_shapes, _shapeArea, _sprites, _spriteArea, _glyphs, _glyphSizes) = (0, 0f, 0, 0f, 0, 0f);
        return content;
    }
}
