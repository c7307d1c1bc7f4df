using System.Numerics;
using Raylib_cs;
using Veverovi.Engine.Diagnostics;
using static Raylib_cs.Raylib;

namespace Veverovi.Engine.Raylib;

/// <summary>
/// A backdrop's picture as the stage's camera sees it, kept in a texture of the stage's size in pixels and laid
/// onto the stage pixel for pixel, before anything else of the pass. The picture is read through a shader that
/// only samples it, without blending or a depth test: a software renderer then copies its rows instead of
/// shading every pixel of the wall again, and the copy is exactly what shading it would have drawn.
/// </summary>
internal sealed class KeptBackdrop : IDisposable
{
    private const string CopyingShader = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main() { finalColor = texture(texture0, fragTexCoord); }
        """;

    private Shader _copying;
    private Texture2D _picture;

    /// <summary>
    /// Shades the surface through <paramref name="drawSurface"/> with the pass's camera into a new picture the
    /// size of <paramref name="stageViewport"/> (window pixels, as the pass's viewport); afterwards the pass draws
    /// into that viewport again. False when no picture could be made, or when the surface leaves part of the stage
    /// bare (the picture covers the whole stage).
    /// </summary>
    public bool Keep((int X, int Y, int Width, int Height) stageViewport, Action drawSurface)
    {
        var target = LoadRenderTexture(stageViewport.Width, stageViewport.Height);
        if (!IsRenderTextureValid(target))
        {
            Log.Warning($"A {stageViewport.Width} x {stageViewport.Height} picture of the stage's backdrop could not be made; it is drawn every frame while the view stays");
            return false;
        }
        var (projection, modelview) = (Rlgl.GetMatrixProjection(), Rlgl.GetMatrixModelview());
        BeginTextureMode(target);
        ClearBackground(Color.Blank);
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(modelview);
        drawSurface();
        EndTextureMode();
        Rlgl.Viewport(stageViewport.X, stageViewport.Y, stageViewport.Width, stageViewport.Height);
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(modelview);

        // A render target's rows run from the bottom; the picture is laid down with its top row first.
        var image = LoadImageFromTexture(target.Texture);
        UnloadRenderTexture(target);
        if (!CoversEveryPixel(image))
        {
            // Laid down without blending, the bare parts would wipe out what the pass drew before it.
            UnloadImage(image);
            Log.Info("The stage's backdrop leaves part of the stage bare; it is drawn every frame while the view stays");
            return false;
        }
        ImageFlipVertical(ref image);
        Forget();
        _picture = LoadTextureFromImage(image);
        UnloadImage(image);
        return _picture.Id != 0;
    }

    /// <summary>Lays the kept picture onto the stage's viewport, which is the picture's size.</summary>
    public void LayDown()
    {
        if (_copying.Id == 0)
        {
            _copying = LoadShaderFromMemory(null, CopyingShader);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        Rlgl.DisableColorBlend();
        var (projection, modelview) = (Rlgl.GetMatrixProjection(), Rlgl.GetMatrixModelview());
        Rlgl.SetMatrixProjection(Raymath.MatrixOrtho(0, _picture.Width, _picture.Height, 0, 0, 1));
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        BeginShaderMode(_copying);
        DrawTexture(_picture, 0, 0, Color.White);
        EndShaderMode();
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(modelview);
        Rlgl.EnableColorBlend();
        Rlgl.EnableDepthTest();
    }

    private static unsafe bool CoversEveryPixel(Image image)
    {
        if (image.Format != PixelFormat.UncompressedR8G8B8A8 || image.Data is null)
        {
            return false;
        }
        var pixels = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4);
        for (var alpha = 3; alpha < pixels.Length; alpha += 4)
        {
            if (pixels[alpha] != byte.MaxValue)
            {
                return false;
            }
        }
        return true;
    }

    public void Dispose()
    {
        Forget();
        if (_copying.Id != 0)
        {
            UnloadShader(_copying);
            _copying = default;
        }
    }

    private void Forget()
    {
        if (_picture.Id != 0)
        {
            UnloadTexture(_picture);
            _picture = default;
        }
    }
}
