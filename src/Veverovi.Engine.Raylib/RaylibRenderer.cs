using System.Numerics;
using System.Text;
using Raylib_cs;
using Veverovi.Engine.Diagnostics;
using Veverovi.Engine.Hosting;
using Veverovi.Engine.Text;
using static Raylib_cs.Raylib;
using EngineColor = Veverovi.Engine.Core.Color;
using EngineMaterial = Veverovi.Engine.Scene3D.Material;
using EngineMesh = Veverovi.Engine.Scene3D.Mesh;
using Rect = Veverovi.Engine.Core.Rect;

namespace Veverovi.Engine.Raylib;

/// <summary>
/// Draws the canvas into a raylib window. 2D shapes are tessellated on the CPU, mapped through the
/// letterbox into window pixels and batched as triangles, so the window's multisampling smooths
/// their edges; glyphs go into the same batch as triangles too. Masks clip on the CPU, so a clip never
/// flushes the batch, and a graphic whose final alpha is 0 is not drawn at all. 3D passes render into their
/// viewport with the material's shader.
/// </summary>
public sealed unsafe class RaylibRenderer : IRenderer, IDisposable
{
    private const int SoftDotSize = 64;
    private const long FramesBetweenMeshSweeps = 300;

    private readonly CanvasDrawState _state;
    private readonly List<Vertex2D> _triangles = new(1024);
    private readonly BakedFonts _bakedFonts;
    private readonly ShaderLibrary _shaders;
    private readonly GpuMeshCache _meshes = new();
    private readonly MaterialBinder _materials;
    private readonly Dictionary<int, Texture2D> _textures = [];
    private readonly TextureAlphaFloors _alphaFloors = new();
    private readonly FrameContentTally _tally = new();
    private readonly SpriteAtlas _atlas = new();
    private readonly Texture2D _white;
    private readonly TextureHandle _softDot;
    private readonly StageHandOver _stageHandOver;
    private readonly BackdropStillness _backdropStillness = new();
    private readonly KeptBackdrop _keptBackdrop = new();
    private Letterbox _letterbox;
    private Camera3D _camera;
    private CameraView _stageView;
    private Rect _stageCanvasRect;
    private (int X, int Y, int Width, int Height) _stageViewport;
    private long _frame;
    private string? _screenshotPath;
    private Action<int, int, byte[]>? _pixelsWanted;

    /// <param name="lightsPerVertex">Whether the character's lights are worked out per vertex (on software renderers) rather than per pixel.</param>
    internal RaylibRenderer(FontLibrary fonts, string shaderFolder, int frameCap, bool lightsPerVertex)
    {
        _stageHandOver = new StageHandOver(frameCap);
        Fonts = fonts;
        _bakedFonts = new BakedFonts(_atlas.Forget);
        _state = new CanvasDrawState(new Rect(0f, 0f, CanvasSize.X, CanvasSize.Y));
        _white = new Texture2D
        {
            Id = Rlgl.GetTextureIdDefault(),
            Width = 1,
            Height = 1,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        var plain = LoadMaterialDefault();
        _shaders = new ShaderLibrary(shaderFolder, plain.Shader, lightsPerVertex);
        MemFree(plain.Maps);
        _materials = new MaterialBinder(_white, handle => _textures.TryGetValue(handle.Id, out var texture) ? texture : null);
        _softDot = CreateTexture(SoftDotSize, SoftDotSize, SoftDotPixels());
        _letterbox = new Letterbox(CanvasSize, CanvasSize);
    }

    public Vector2 CanvasSize => HeadlessRenderer.ReferenceCanvas;

    public FontLibrary Fonts { get; }

    /// <summary>How the canvas sits in the window this frame; maps the pointer back to the canvas.</summary>
    public Letterbox Letterbox => _letterbox;

    /// <summary>What the last finished frame showed.</summary>
    public FrameContent LastFrame { get; private set; }

    /// <summary>Bakes these characters into every font atlas up front (the language table's texts).</summary>
    public void AddCharacters(string text) => _bakedFonts.AddCharacters(text);

    /// <summary>Saves this frame, as drawn, to a PNG file when it ends.</summary>
    public void CaptureAtEndOfFrame(string path) => _screenshotPath = path;

    /// <summary>Hands this frame, as drawn, to <paramref name="receive"/> as RGBA rows from the top (width, height, pixels).</summary>
    public void CaptureAtEndOfFrame(Action<int, int, byte[]> receive) => _pixelsWanted = receive;

    public void BeginFrame(EngineColor background)
    {
        _letterbox = new Letterbox(CanvasSize, new Vector2(GetScreenWidth(), GetScreenHeight()));
        BeginDrawing();
        ClearBackground(background.ToRaylib());
        Rlgl.DisableBackfaceCulling();
    }

    public void EndFrame()
    {
        if (_state.In3D)
        {
            Log.Error("A frame ended inside a 3D pass");
            End3D();
        }
        _state.EndFrame();
        Rlgl.DrawRenderBatchActive();
        SaveScreenshotIfAsked();
        HandOverPixelsIfAsked();
        EndDrawing();
        _stageHandOver.FrameTook(GetFrameTime());
        LastFrame = _tally.Close();
        _frame++;
        if (_frame % FramesBetweenMeshSweeps == 0)
        {
            _meshes.ReleaseUnused(_frame);
        }
    }

    public void FillRoundedRect(Rect rect, float cornerRadius, EngineColor color, ImageFill fill = default) =>
        FillGradient(rect, cornerRadius, color, color, fill);

    public void FillGradient(Rect rect, float cornerRadius, EngineColor top, EngineColor bottom, ImageFill fill = default)
    {
        // A shape whose final alpha is 0 would still be blended over every pixel it covers.
        if (!Shows(top) && !Shows(bottom))
        {
            return;
        }
        ShapeTessellator.FillRoundedRect(_triangles, rect, cornerRadius, top, bottom);
        CountShape(rect, Submit(rect, fill, _white.Id));
    }

    public void StrokeRoundedRect(Rect rect, float cornerRadius, float borderWidth, EngineColor color)
    {
        if (!Shows(color))
        {
            return;
        }
        ShapeTessellator.StrokeRoundedRect(_triangles, rect, cornerRadius, borderWidth, color);
        CountShape(rect, Submit(rect, default, _white.Id));
    }

    public void FillCircle(Vector2 center, float radius, EngineColor color, ImageFill fill = default) =>
        FillRoundedRect(CircleBounds(center, radius), radius, color, fill);

    public void StrokeRing(Vector2 center, float radius, float width, EngineColor color, ImageFill fill = default)
    {
        if (!Shows(color))
        {
            return;
        }
        var bounds = CircleBounds(center, radius);
        ShapeTessellator.StrokeRoundedRect(_triangles, bounds, radius, width, color);
        CountShape(bounds, Submit(bounds, fill, _white.Id));
    }

    public void DrawSprite(Sprite sprite, Rect destination, EngineColor tint, ImageFill fill = default)
    {
        var texture = RequireTexture(sprite.Texture);
        if (!Shows(tint))
        {
            return;
        }
        _atlas.PlaceOnFirstUse(texture);
        ShapeTessellator.Sprite(_triangles, sprite, destination, tint);
        if (Submit(destination, fill, texture.Id))
        {
            _tally.Sprite(WindowArea(destination));
        }
    }

    public void DrawText(TextLayout text, Vector2 origin = default, float scale = 1f)
    {
        var runs = text.Runs;
        for (var i = 0; i < runs.Count; i++)
        {
            DrawRun(runs[i], origin, scale);
        }
    }

    /// <summary>Clips further drawing; the clip is applied to each shape and glyph as it is drawn, not by a scissor.</summary>
    public void PushClip(Rect rect) => _state.PushClip(rect);

    public void PopClip() => _state.PopClip();

    public void PushAlpha(float alpha) => _state.PushAlpha(alpha);

    public void PopAlpha() => _state.PopAlpha();

    public TextureHandle CreateTexture(int width, int height, ReadOnlySpan<byte> rgba)
    {
        RgbaPixels.Require(width, height, rgba);
        fixed (byte* pixels = rgba)
        {
            var image = new Image
            {
                Data = pixels,
                Width = width,
                Height = height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var texture = LoadTextureFromImage(image);
            if (texture.Id == 0)
            {
                throw new InvalidOperationException($"the graphics device refused a {width} x {height} texture");
            }
            SetTextureFilter(texture, TextureFilter.Bilinear);
            _textures.Add((int)texture.Id, texture);
            _alphaFloors.Record((int)texture.Id, rgba);
            return new TextureHandle((int)texture.Id, width, height);
        }
    }

    public void UpdateTexture(TextureHandle texture, ReadOnlySpan<byte> rgba)
    {
        var target = RequireTexture(texture);
        RgbaPixels.Require(target.Width, target.Height, rgba);
        fixed (byte* pixels = rgba)
        {
            Raylib_cs.Raylib.UpdateTexture(target, pixels);
        }
        _atlas.Update(texture.Id, target.Width, target.Height, rgba);
        _alphaFloors.Record(texture.Id, rgba);
    }

    public void DestroyTexture(TextureHandle texture)
    {
        if (_textures.Remove(texture.Id, out var target))
        {
            _atlas.Forget(texture.Id);
            _alphaFloors.Forget(texture.Id);
            UnloadTexture(target);
        }
    }

    public void Begin3D(Rect viewport, CameraView camera)
    {
        _state.Begin3D();
        _camera = new Camera3D(camera.Position, camera.Target, camera.Up, camera.FieldOfView, CameraProjection.Perspective);
        BeginMode3D(_camera);

        var window = _letterbox.ToWindow(viewport);
        var pixels = new Vector2(GetRenderWidth(), GetRenderHeight()) / _letterbox.Window;
        var (x, y) = ((int)MathF.Round(window.X * pixels.X), (int)MathF.Round(window.Y * pixels.Y));
        var (width, height) = ((int)MathF.Round(window.Width * pixels.X), (int)MathF.Round(window.Height * pixels.Y));
        _stageViewport = (x, GetRenderHeight() - y - height, Math.Max(1, width), Math.Max(1, height));
        (_stageView, _stageCanvasRect) = (camera, viewport);
        Rlgl.Viewport(_stageViewport.X, _stageViewport.Y, _stageViewport.Width, _stageViewport.Height);
        _tally.Stage(window.Width, window.Height);

        var top = camera.NearClip * MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        var right = top * viewport.Width / Math.Max(1f, viewport.Height);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Frustum(-right, right, -top, top, camera.NearClip, camera.FarClip);
        Rlgl.MatrixMode(MatrixMode.ModelView);
    }

    public void DrawMesh(EngineMesh mesh, EngineMaterial material, Matrix4x4 world)
    {
        _state.Require3D();
        if (MaterialCoverage.DropsEveryFragment(material) || _meshes.Get(mesh, _frame) is not { } uploaded)
        {
            return;
        }
        var lowestTextureAlpha = _alphaFloors.Of(material.mainTexture);
        var keepsEveryFragment = MaterialCoverage.KeepsEveryFragment(material, lowestTextureAlpha, uploaded.LowestVertexAlpha);
        var switches = _materials.SwitchValues(material, _shaders.SwitchesOf(material.ShaderName));
        var shader = _shaders.Get(material.ShaderName, keepsEveryFragment, MaterialCoverage.IsSelfLit(material), switches,
            MaterialCoverage.IsSettled(material));
        var bound = _materials.Bind(material, shader, _camera.Position);
        if (material.cullBackFaces)
        {
            Rlgl.EnableBackfaceCulling();
        }
        // The plain shader a failed build falls back on has alpha of its own, so only our shaders' rules count.
        var opaque = !shader.IsFallback && MaterialCoverage.IsOpaque(material, lowestTextureAlpha, uploaded.LowestVertexAlpha);
        if (opaque)
        {
            Rlgl.DisableColorBlend();
        }
        // raylib's matrices are the transpose of System.Numerics' row-vector convention.
        Raylib_cs.Raylib.DrawMesh(uploaded.Mesh, bound, Matrix4x4.Transpose(world));
        _tally.Mesh(uploaded.Mesh.TriangleCount);
        if (opaque)
        {
            Rlgl.EnableColorBlend();
        }
        Rlgl.DisableBackfaceCulling();
    }

    public void DrawBackdrop(EngineMesh mesh, EngineMaterial material, Matrix4x4 world)
    {
        _state.Require3D();
        var view = new BackdropView(mesh, mesh.Version, material, material.color, material.mainTexture, world, _stageView,
            _stageCanvasRect, _stageViewport.Width, _stageViewport.Height);
        var step = _backdropStillness.Next(view);
        if (step == BackdropStep.KeepPicture && !KeepBackdrop(mesh, material, world))
        {
            _backdropStillness.CouldNotKeep();
            step = BackdropStep.DrawSurface;
        }
        if (step == BackdropStep.DrawSurface)
        {
            DrawMesh(mesh, material, world);
            return;
        }
        _keptBackdrop.LayDown();
        // The surface is still on show: its mesh stays uploaded for the next change of view.
        _meshes.Get(mesh, _frame);
        _tally.Mesh(2);
    }

    private bool KeepBackdrop(EngineMesh mesh, EngineMaterial material, Matrix4x4 world) =>
        _keptBackdrop.Keep(_stageViewport, () => DrawMesh(mesh, material, world));

    public void DrawBillboard(Vector3 position, float size, EngineColor color, float rotationDegrees = 0f,
        TextureHandle texture = default)
    {
        _state.Require3D();
        var image = RequireTexture(texture.IsValid ? texture : _softDot);
        var extent = new Vector2(size, size);
        DrawBillboardPro(_camera, image, new Rectangle(0f, 0f, image.Width, image.Height), position, _camera.Up,
            extent, extent / 2f, rotationDegrees, color.ToRaylib());
    }

    public void DrawLine(ReadOnlySpan<Vector3> points, float width, EngineColor color)
    {
        _state.Require3D();
        var tint = color.ToRaylib();
        BeginTriangles(_white.Id);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        for (var i = 0; i + 1 < points.Length; i++)
        {
            var (from, to) = (points[i], points[i + 1]);
            var across = Vector3.Cross(to - from, _camera.Position - (from + to) / 2f);
            if (across.LengthSquared() < 1e-12f)
            {
                continue;
            }
            var side = Vector3.Normalize(across) * (width / 2f);
            Vertex(from - side);
            Vertex(from + side);
            Vertex(to + side);
            Vertex(from - side);
            Vertex(to + side);
            Vertex(to - side);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    public void End3D()
    {
        _state.End3D();
        // Particles and lines are see-through: they test depth against the meshes but do not write it.
        Rlgl.DisableDepthMask();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        EndMode3D();
        if (_stageHandOver.Early)
        {
            GraphicsQueue.Submit();
        }
        Rlgl.Viewport(0, 0, GetRenderWidth(), GetRenderHeight());
    }

    public void Dispose()
    {
        _atlas.Dispose();
        _bakedFonts.Dispose();
        _meshes.Dispose();
        _materials.Dispose();
        _keptBackdrop.Dispose();
        _shaders.Dispose();
        foreach (var texture in _textures.Values)
        {
            UnloadTexture(texture);
        }
        _textures.Clear();
    }

    /// <summary>
    /// Sends the tessellated triangles into raylib's batch. Colour and texture coordinate are state that each
    /// vertex copies, so they are only set when they differ from the vertex before: a plain shape costs one
    /// call per vertex instead of three.
    /// </summary>
    private bool Submit(Rect area, ImageFill fill, uint textureId)
    {
        FillClipper.Clip(_triangles, 0, area, fill);
        if (_state.IsClipped)
        {
            FillClipper.ClipToRect(_triangles, 0, _state.Clip);
        }
        if (_triangles.Count == 0)
        {
            return false;
        }
        // Small sprites draw from the atlas, so they share one draw with what came before. Plain shapes read the
        // 1 x 1 white texture instead of a white block in the atlas: a software renderer shades their pixels for
        // less that way, more than making up for the texture switches it adds to the batch.
        var (uvOffset, uvScale) = (Vector2.Zero, Vector2.One);
        if (textureId != _white.Id && _atlas.TryMap((int)textureId, out var offset, out var scale))
        {
            (textureId, uvOffset, uvScale) = (_atlas.PageId, offset, scale);
        }
        Rlgl.CheckRenderBatchLimit(_triangles.Count);
        BeginTriangles(textureId);
        var first = _triangles[0];
        var color = SetColor(first.Color);
        var uv = SetUv(first.Uv, uvOffset, uvScale);
        foreach (var vertex in _triangles)
        {
            if (vertex.Color != color)
            {
                color = SetColor(vertex.Color);
            }
            if (vertex.Uv != uv)
            {
                uv = SetUv(vertex.Uv, uvOffset, uvScale);
            }
            var position = _letterbox.ToWindow(vertex.Position);
            Rlgl.Vertex2f(position.X, position.Y);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        _triangles.Clear();
        return true;
    }

    /// <summary>Whether the colour leaves a trace under the current alpha.</summary>
    private bool Shows(EngineColor color) => _state.Apply(color).A8 > 0;

    private void CountShape(Rect rect, bool submitted)
    {
        if (submitted)
        {
            _tally.Shape(WindowArea(rect));
        }
    }

    /// <summary>The window pixels the rectangle covers inside the current clip.</summary>
    private float WindowArea(Rect canvasRect)
    {
        var shown = _state.IsClipped ? canvasRect.Intersect(_state.Clip) : canvasRect;
        var window = _letterbox.ToWindow(shown);
        return Math.Max(0f, window.Width) * Math.Max(0f, window.Height);
    }

    private EngineColor SetColor(EngineColor color)
    {
        var shown = _state.Apply(color);
        Rlgl.Color4ub(shown.R8, shown.G8, shown.B8, shown.A8);
        return color;
    }

    private static Vector2 SetUv(Vector2 uv, Vector2 offset, Vector2 scale)
    {
        var mapped = offset + uv * scale;
        Rlgl.TexCoord2f(mapped.X, mapped.Y);
        return uv;
    }

    /// <summary>
    /// Starts a batch of triangles with a texture. A new texture opens a fresh draw (which starts out
    /// as quads) and a change of primitive resets the draw's texture, so the texture is set on both
    /// sides of Begin to hold in every order of earlier draws.
    /// </summary>
    internal static void BeginTriangles(uint textureId)
    {
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(textureId);
    }

    private void DrawRun(GlyphRun run, Vector2 origin, float scale)
    {
        var color = _state.Apply(run.Color).ToRaylib();
        if (color.A == 0)
        {
            return;
        }
        _bakedFonts.AddCharacters(run.Text);
        var size = run.Size * scale;
        var windowSize = size * _letterbox.Scale;
        var atlas = _bakedFonts.Get(run.Font, windowSize);
        _atlas.PlaceOnFirstUse(atlas.Texture);
        var clip = _state.IsClipped ? _letterbox.ToWindow(_state.Clip) : (Rect?)null;
        var pen = origin + (run.Baseline with { Y = run.Baseline.Y - run.Font.Metrics.AscentPixels(run.Size) }) * scale;
        foreach (var rune in run.Text.EnumerateRunes())
        {
            if (!Rune.IsWhiteSpace(rune) && GlyphQuads.Draw(atlas, rune.Value, _letterbox.ToWindow(pen), windowSize, color, clip, _atlas))
            {
                _tally.Glyph(windowSize);
            }
            pen.X += run.Font.Advance(rune, size);
        }
    }

    private void HandOverPixelsIfAsked()
    {
        if (_pixelsWanted is not { } receive)
        {
            return;
        }
        _pixelsWanted = null;
        var image = LoadImageFromScreen();
        ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        var pixels = new byte[image.Width * image.Height * RgbaPixels.BytesPerPixel];
        new ReadOnlySpan<byte>(image.Data, pixels.Length).CopyTo(pixels);
        var (width, height) = (image.Width, image.Height);
        UnloadImage(image);
        receive(width, height, pixels);
    }

    private void SaveScreenshotIfAsked()
    {
        if (_screenshotPath is not { } path)
        {
            return;
        }
        _screenshotPath = null;
        var image = LoadImageFromScreen();
        var saved = ExportImage(image, path);
        UnloadImage(image);
        if (saved)
        {
            Log.Info($"Screenshot saved to {path}");
        }
        else
        {
            Log.Error($"Screenshot could not be written to {path}");
        }
    }

    private Texture2D RequireTexture(TextureHandle texture) =>
        _textures.TryGetValue(texture.Id, out var found)
            ? found
            : throw new InvalidOperationException($"texture {texture.Id} was not made by this renderer or was destroyed");

    private static Rect CircleBounds(Vector2 center, float radius) =>
        new(center.X - radius, center.Y - radius, radius * 2f, radius * 2f);

    private static void Vertex(Vector3 point) => Rlgl.Vertex3f(point.X, point.Y, point.Z);

    private static byte[] SoftDotPixels()
    {
        var pixels = new byte[SoftDotSize * SoftDotSize * RgbaPixels.BytesPerPixel];
        var center = (SoftDotSize - 1) / 2f;
        for (var y = 0; y < SoftDotSize; y++)
        {
            for (var x = 0; x < SoftDotSize; x++)
            {
                var distance = MathF.Sqrt((x - center) * (x - center) + (y - center) * (y - center)) / center;
                var alpha = MathF.Pow(Math.Clamp(1f - distance, 0f, 1f), 1.6f);
                var at = (y * SoftDotSize + x) * RgbaPixels.BytesPerPixel;
                (pixels[at], pixels[at + 1], pixels[at + 2], pixels[at + 3]) = (255, 255, 255, (byte)(alpha * 255f));
            }
        }
        return pixels;
    }
}
