/*
 * Draws a plain raylib frame with the same amounts of triangles, shapes, sprites and glyphs as a
 * given FrameContent. Load turns those counts into a mesh, a texture, a font and ready-made lines
 * of text, Draw only reads them, and Unload releases the graphics resources. Load needs an open
 * window, since it uploads to the graphics card, and must come before Draw. Cards and sprites use
 * the average area of their kind, so the covered area is matched but not the layout.
 */
using System.Numerics;
using System.Text;
using Raylib_cs;
using Veverovi.Engine.Raylib;
using static Raylib_cs.Raylib;

namespace Veverovi.Bench;

/// <summary>
/// The floor of the window figures: a lean raylib program drawing what the game's last frame showed, built from
/// its <see cref="FrameContent"/>. A gradient backdrop behind the stage, one lit mesh with the stage's triangle
/// count in the stage's viewport, then as many rounded cards, sprites and glyphs as the interface showed,
/// covering the same area, each kind in one texture. Whatever the game spends beyond this is its own overhead.
/// </summary>
internal sealed unsafe class ComparableScene : ILeanScene
{
    public const string Option = "--comparable-scene";

    private const float CardRoundness = 0.25f;
    private const int CardSegments = 8;
    /// <summary>
    /// Width over height: an average area of 10,000 gives a card of 200 by 50.
    /// </summary>
    private const float CardAspect = 4f;
    private const int GlyphsPerLine = 32;
    private const int SpriteTextureSize = 128;
    private const float MeshRadius = 1.1f;
    private const float TurnPerFrame = 0.4f;

    private static readonly Color BackdropTop = new(255, 214, 230, 255);
    private static readonly Color BackdropBottom = new(214, 200, 255, 255);
    private static readonly Color Card = new(255, 255, 255, 235);
    private static readonly Color Ink = new(60, 40, 80, 255);

    /// <summary>
    /// The attribute and uniform names are the ones raylib looks up by default, so renaming one
    /// would leave it unset. Normals go through the plain model matrix, which is right only while
    /// the model is rotated and not unevenly scaled.
    /// </summary>
    private const string LitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        out vec3 normal;
        out vec3 position;
        void main()
        {
            position = vec3(matModel * vec4(vertexPosition, 1.0));
            normal = mat3(matModel) * vertexNormal;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// The camera position (0, 0, 6) is written into the shader and must match the camera in
    /// DrawStage, or highlights and rim light shift.
    /// </summary>
    private const string LitFragment = """
        #version 330
        in vec3 normal;
        in vec3 position;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        const vec3 key = normalize(vec3(-0.5, 0.8, 0.9));
        void main()
        {
            vec3 n = normalize(normal);
            vec3 toCamera = normalize(vec3(0.0, 0.0, 6.0) - position);
            float light = 0.35 + max(dot(n, key), 0.0);
            float specular = pow(max(dot(n, normalize(key + toCamera)), 0.0), 32.0) * 0.25;
            float rim = pow(1.0 - max(dot(n, toCamera), 0.0), 2.5) * 0.6;
            finalColor = vec4(colDiffuse.rgb * light + vec3(specular + rim), 1.0);
        }
        """;

    private readonly FrameContent _content;
    private readonly string _fontPath;
    private Mesh _mesh;
    private Material _material;
    private Texture2D _sprite;
    private Font _font;
    /// <summary>
    /// Built once in Load, so drawing text makes no new strings per frame.
    /// </summary>
    private string[] _lines = [];

    public ComparableScene(FrameContent content, string fontPath)
    {
        _content = content;
        _fontPath = fontPath;
    }

    public void Load()
    {
        // A sphere of s slices and s stacks has 2 s (s - 1) triangles.
        var slices = Math.Max(3, (int)MathF.Ceiling(0.5f + MathF.Sqrt(0.25f + _content.StageTriangles / 2f)));
        // The slice count solves 2 s (s - 1) for the wanted triangles and rounds up, so the floor
        // never has fewer than the game: 10,000 gives 71.2, so 72 slices and 10,224 triangles.
        // Below 3 slices there would be no solid shape.
        _mesh = IndexedSphere(MeshRadius, slices);
        _material = LoadMaterialDefault();
        _material.Shader = LoadShaderFromMemory(LitVertex, LitFragment);
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = new Color(240, 190, 160, 255);
        // The image lives in main memory and is needed only until the texture has been made from
        // it.
        var image = GenImageGradientRadial(SpriteTextureSize, SpriteTextureSize, 0.2f, Color.Pink, Color.Blank);
        _sprite = LoadTextureFromImage(image);
        UnloadImage(image);
        SetTextureFilter(_sprite, TextureFilter.Bilinear);
        // The font is rasterised at about the size it is drawn, with the same minimum of 8 as
        // DrawGlyphs, so glyphs are hardly scaled.
        _font = File.Exists(_fontPath) ? LoadFontEx(_fontPath, Math.Max(8, (int)MathF.Ceiling(_content.GlyphSize)), null, 0) : GetFontDefault();
        _lines = Lines(_content.Glyphs);
    }

    /// <summary>
    /// Later layers cover earlier ones, so the order runs from backdrop to text.
    /// </summary>
    public void Draw(int frame)
    {
        // Clearing with the gradient's lower colour leaves no seam where the stage ends above the
        // bottom of the window.
        ClearBackground(BackdropBottom);
        var (width, height) = (GetScreenWidth(), GetScreenHeight());
        var stageHeight = (int)Math.Min(height, _content.StageHeight);
        DrawRectangleGradientV(0, 0, width, stageHeight, BackdropTop, BackdropBottom);
        DrawStage(frame, width, stageHeight);
        DrawCards(width);
        DrawSprites(width, height);
        DrawGlyphs();
    }

    public void Unload()
    {
        UnloadTexture(_sprite);
        UnloadShader(_material.Shader);
        UnloadMesh(_mesh);
        // The same test as in Load tells a loaded font from raylib's default one, which raylib
        // itself owns and releases.
        if (File.Exists(_fontPath))
        {
            UnloadFont(_font);
        }
    }

    /// <summary>
    /// A sphere of <paramref name="slices"/> slices and as many stacks whose triangles share their corners, as the
    /// game's meshes do: raylib's own sphere repeats every corner, which would shade three times the vertices.
    /// Wound counter-clockwise from outside, so the back half is culled like the character's.
    /// </summary>
    private static Mesh IndexedSphere(float radius, int slices)
    {
        // The seam needs its own column: slice 0 and the last slice share a place, but keeping
        // both lets each row of quads be indexed alike.
        var columns = slices + 1;
        // The end stacks give one triangle per slice and the others two, which adds up to 2 s (s -
        // 1). This must match what the index loop writes; 3 slices make 12.
        var mesh = new Mesh(columns * columns, 2 * slices * (slices - 1));
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocIndices();
        var positions = mesh.VerticesAs<Vector3>();
        var normals = mesh.NormalsAs<Vector3>();
        // Indices of 16 bits reach 65,536 vertices, which is a sphere of 255 slices.
        var indices = mesh.IndicesAs<ushort>();
        for (var stack = 0; stack <= slices; stack++)
        {
            for (var slice = 0; slice <= slices; slice++)
            {
                // The polar angle runs from the top pole to the bottom one and the other once
                // around. The normal has length 1, so scaling it by the radius gives the position.
                var (polar, around) = (MathF.PI * stack / slices, 2f * MathF.PI * slice / slices);
                var normal = new Vector3(MathF.Sin(polar) * MathF.Cos(around), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(around));
                (positions[stack * columns + slice], normals[stack * columns + slice]) = (normal * radius, normal);
            }
        }
        var next = 0;
        for (var stack = 0; stack < slices; stack++)
        {
            for (var slice = 0; slice < slices; slice++)
            {
                var (corner, right, below, belowRight) = (stack * columns + slice, stack * columns + slice + 1,
                    (stack + 1) * columns + slice, (stack + 1) * columns + slice + 1);
                // The first stack meets at the top pole and the last at the bottom one: one triangle each there.
                if (stack > 0)
                {
                    (indices[next], indices[next + 1], indices[next + 2]) = ((ushort)corner, (ushort)right, (ushort)belowRight);
                    next += 3;
                }
                if (stack < slices - 1)
                {
                    (indices[next], indices[next + 1], indices[next + 2]) = ((ushort)corner, (ushort)belowRight, (ushort)below);
                    next += 3;
                }
            }
        }
        // Uploading copies the arrays to the graphics card, so they must be filled by now; false
        // asks for buffers that will not change.
        UploadMesh(ref mesh, false);
        return mesh;
    }

    private void DrawStage(int frame, int width, int stageHeight)
    {
        // Returning here also keeps a zero height out of the aspect division below.
        if (_content.StageTriangles == 0 || stageHeight <= 0)
        {
            return;
        }
        var camera = new Camera3D(new Vector3(0f, 0f, 6f), Vector3.Zero, Vector3.UnitY, 34f, CameraProjection.Perspective);
        BeginMode3D(camera);
        var stageWidth = (int)Math.Min(width, _content.StageWidth);
        // BeginMode3D sets a projection for the whole window, so viewport and projection are
        // replaced after it. Viewport rows count from the bottom, hence the subtraction that puts
        // the stage at the top.
        Rlgl.Viewport((width - stageWidth) / 2, GetRenderHeight() - stageHeight, stageWidth, stageHeight);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        // Half the height of the near plane: its distance of 0.1 times the tangent of half the 34
        // degree view, about 0.031. The width follows the stage's own aspect, so the sphere stays
        // round.
        var top = 0.1 * Math.Tan(34 * Math.PI / 360);
        var right = top * stageWidth / stageHeight;
        // Frustum multiplies the current matrix, which is why the identity is loaded first.
        Rlgl.Frustum(-right, right, -top, top, 0.1, 100);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        // System.Numerics lays matrices out for row vectors and raylib for column vectors, hence
        // the transpose. At 0.4 degrees a frame, a full turn takes 900 frames.
        DrawMesh(_mesh, _material, Matrix4x4.Transpose(Matrix4x4.CreateRotationY(frame * TurnPerFrame * MathF.PI / 180f)));
        EndMode3D();
        // EndMode3D does not restore the viewport, and without this the cards and text would be
        // squeezed into the stage.
        Rlgl.Viewport(0, 0, GetRenderWidth(), GetRenderHeight());
    }

    private void DrawCards(int width)
    {
        if (_content.Shapes == 0)
        {
            return;
        }
        var area = _content.ShapeArea / _content.Shapes;
        var cardWidth = MathF.Min(width, MathF.Sqrt(area * CardAspect));
        // Taken from the area, not the aspect, so a card whose width was capped grows taller and
        // still covers its share.
        var cardHeight = area / cardWidth;
        var perRow = Math.Max(1, (int)(width / cardWidth));
        for (var card = 0; card < _content.Shapes; card++)
        {
            var (row, column) = Math.DivRem(card, perRow);
            // Rows that pass the bottom start again from the top and overlap, so their drawing
            // cost is not lost off screen.
            var rect = new Rectangle(column * cardWidth, (row * cardHeight) % GetScreenHeight(), cardWidth, cardHeight);
            DrawRectangleRounded(rect, CardRoundness, CardSegments, Card);
        }
    }

    private void DrawSprites(int width, int height)
    {
        if (_content.Sprites == 0)
        {
            return;
        }
        var side = MathF.Sqrt(_content.SpriteArea / _content.Sprites);
        var source = new Rectangle(0, 0, _sprite.Width, _sprite.Height);
        for (var sprite = 0; sprite < _content.Sprites; sprite++)
        {
            // Sprites stand 1.3 sides apart and wrap at the right edge, each wrap moving up one
            // side from the bottom. In a width of 1000 with a side of 100, sprite 7 is at 910,
            // which becomes x = 10 in the second row. The minimum of 1 avoids dividing by zero
            // when a sprite is as wide as the window.
            var x = (sprite * side * 1.3f) % Math.Max(1f, width - side);
            var y = height - side - (int)(sprite * side * 1.3f / Math.Max(1f, width - side)) * side;
            DrawTexturePro(_sprite, source, new Rectangle(x, y, side, side), Vector2.Zero, 0f, Color.White);
        }
    }

    private void DrawGlyphs()
    {
        var size = Math.Max(8f, _content.GlyphSize);
        for (var line = 0; line < _lines.Length; line++)
        {
            DrawTextEx(_font, _lines[line], new Vector2(20f, 20f + line * size * 1.2f), size, 1f, Ink);
        }
    }

    /// <summary>Lines of printable letters holding <paramref name="glyphs"/> glyphs in all (no spaces: each one is drawn).</summary>
    private static string[] Lines(int glyphs)
    {
        var lines = new List<string>();
        var letters = new StringBuilder();
        for (var glyph = 0; glyph < glyphs; glyph++)
        {
            letters.Append((char)('a' + glyph % 26));
            // A line closes when full or at the last glyph, so 70 glyphs give lines of 32, 32 and
            // 6, and zero glyphs give no lines.
            if (letters.Length == GlyphsPerLine || glyph == glyphs - 1)
            {
                lines.Add(letters.ToString());
                letters.Clear();
            }
        }
        return [.. lines];
    }
}
