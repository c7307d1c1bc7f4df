/*
 * Checks that the renderer without a window still enforces the rules of drawing: texture sizes,
 * live handles and properly paired 3D passes. Its font library is empty, so text has to be
 * measured with fallback metrics. Every test gets its own renderer, with no textures and no open
 * pass.
 */
using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.Hosting;
using Veverovi.Engine.Scene3D;
using Veverovi.Engine.Text;

namespace Veverovi.Engine.Tests.Hosting;

public class HeadlessRendererTests
{
    private readonly HeadlessRenderer _renderer = new(new FontLibrary([]));

    [Fact]
    public void Textures_are_checked_like_a_real_backend_would()
    {
        // Pixels take four bytes each, so a 2 x 1 texture needs exactly 8.
        var texture = _renderer.CreateTexture(2, 1, new byte[8]);

        _renderer.DrawSprite(Sprite.Whole(texture), new Rect(0f, 0f, 10f, 10f), Color.White);
        Assert.Throws<ArgumentException>(() => _renderer.UpdateTexture(texture, new byte[4]));
        Assert.Throws<ArgumentException>(() => _renderer.CreateTexture(2, 2, new byte[8]));
        // An empty array would match 0 × 2 pixels, so the zero width itself has to be refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => _renderer.CreateTexture(0, 2, []));
        _renderer.DestroyTexture(texture);
        // The handle object still exists, but its texture is gone, so drawing with it fails.
        Assert.Throws<InvalidOperationException>(() => _renderer.DrawSprite(Sprite.Whole(texture), new Rect(0f, 0f, 1f, 1f), Color.White));
    }

    [Fact]
    public void Three_dimensional_drawing_needs_an_open_pass()
    {
        var mesh = new Mesh();
        var material = new Material(Material.LitShader);

        Assert.Throws<InvalidOperationException>(() => _renderer.DrawMesh(mesh, material, Matrix4x4.Identity));
        _renderer.Begin3D(new Rect(0f, 0f, 1080f, 1152f), new CameraView(Vector3.UnitZ * 5f, Vector3.Zero, Vector3.UnitY, 35f));
        // Passes do not nest; the refused call must leave the first pass open, since the mesh is
        // drawn in it next.
        Assert.Throws<InvalidOperationException>(() => _renderer.Begin3D(default, default));
        _renderer.DrawMesh(mesh, material, Matrix4x4.Identity);
        _renderer.End3D();
    }

    [Fact]
    public void A_missing_font_still_measures_with_fallback_metrics()
    {
        var font = _renderer.Fonts.Get("Nowhere-Bold");

        // The box is far wider than the text, so both words stay on one line and the layout's
        // width can equal that of the whole string.
        var layout = TextLayouter.Layout("hello world", new Rect(0f, 0f, 2000f, 100f), new TextStyle(font, 40f, Color.White));

        Assert.Null(font.FilePath);
        Assert.True(layout.Bounds.Width > 0f);
        Assert.Equal(font.MeasureWidth("hello world", 40f), layout.Bounds.Width, 3);
    }
}
