/*
 * Draws a fixed demonstration frame whose motion comes from one number, the animation time in
 * seconds. The constructor loads fonts, uploads textures, sets up materials and gives the head
 * mesh its blend shape, so drawing reuses them and should get the same renderer. Draw then paints
 * back to front: background, 3D stage, HUD, side buttons and the card panel, each helper adding to
 * the frame opened by BeginFrame and closed by EndFrame. The head's blend weight and the skin's
 * shine are the state that changes between frames, and both are set again from the time, so a
 * given time gives the same picture.
 */
using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.Hosting;
using Veverovi.Engine.Scene3D;
using Veverovi.Engine.Text;

using Veverovi.Game.Presentation.Stage;
using Veverovi.Game.UI;

namespace Veverovi.Desktop.TestPicture;

/// <summary>
/// A picture that exercises every drawing primitive, to judge a backend by eye: the studio wall as a backdrop,
/// a lit bust on the 3D stage with sparkles and a ring light, the HUD, side buttons and a panel
/// of cards with rich text at every size, fills, sprites and a 9-slice.
/// </summary>
public sealed class BackendTestPicture
{
    /// <summary>
    /// The card panel starts at 1176, 24 below the stage's lower edge, so changing this height
    /// means moving the panel in DrawPanel too.
    /// </summary>
    private const float StageHeight = 1152f;
    private const float CardRadius = 28f;
    private const float Padding = 24f;

    private static readonly Rect Canvas = new(0f, 0f, Engine.UI.RectTransform.ReferenceCanvasWidth, Engine.UI.RectTransform.ReferenceCanvasHeight);
    private static readonly Rect Stage = new(0f, 0f, Engine.UI.RectTransform.ReferenceCanvasWidth, StageHeight);

    private readonly Font _bold;
    private readonly Font _medium;
    private readonly Sprite _gem;
    private readonly Sprite _heart;
    private readonly Sprite _panel;
    /// <summary>
    /// Field initializers run before the constructor body, which reads this mesh's vertices to
    /// build the cheeks. The smile in DrawStage repeats these three radii by hand and must change
    /// with them.
    /// </summary>
    private readonly Mesh _head = TestPictureMeshes.Ellipsoid("head", new Vector3(0.78f, 0.92f, 0.8f), TestPicturePalette.Skin);
    private readonly Mesh _body = TestPictureMeshes.Ellipsoid("shoulders", new Vector3(1.25f, 0.62f, 0.7f), TestPicturePalette.Shirt);
    private readonly Mesh _ringLight = TestPictureMeshes.Torus("ring light", 1.55f, 0.07f, TestPicturePalette.RingLight);
    private readonly Mesh _eye = TestPictureMeshes.Ellipsoid("eye", new Vector3(0.15f, 0.19f, 0.1f), Palette.White, 24, 16);
    private readonly Mesh _pupil = TestPictureMeshes.Ellipsoid("pupil", new Vector3(0.08f, 0.1f, 0.04f), Palette.Text, 24, 16);
    private readonly Mesh _wall = TestPictureMeshes.Wall("wall", new Vector2(12f, 9f));
    private readonly Material _wallPaint = new(Material.LitShader);
    private readonly Material _eyeWhite = new(Material.LitShader);
    private readonly Material _eyeDark = new(Material.LitShader);
    private readonly Material _skin = new(Material.LitShader);
    private readonly Material _cloth = new(Material.LitShader);
    private readonly Material _glow = new(Material.LitShader);
    private readonly int _cheeks;

    public BackendTestPicture(IRenderer renderer)
    {
        _bold = renderer.Fonts.Get("Quicksand-Bold");
        _medium = renderer.Fonts.Get("Quicksand-Medium");
        _gem = Sprite.Whole(renderer.CreateTexture(ProceduralIcons.IconSize, ProceduralIcons.IconSize, ProceduralIcons.Gem()));
        _heart = Sprite.Whole(renderer.CreateTexture(ProceduralIcons.IconSize, ProceduralIcons.IconSize, ProceduralIcons.Heart()));
        _panel = Sprite.Whole(renderer.CreateTexture(ProceduralIcons.PanelSize, ProceduralIcons.PanelSize, ProceduralIcons.Panel()),
            Borders.All(ProceduralIcons.PanelBorder));

        // The deltas are computed from the resting vertices, one per vertex in the same order. The
        // index is looked up afterwards, since the name exists on the mesh only once the shape is
        // added.
        _head.AddBlendShape(new BlendShape("cheeks", CheekDeltas(_head)));
        _cheeks = _head.GetBlendShapeIndex("cheeks");
        _skin.SetColor("_RimColor", Color.FromHex("#FFD6E8"));
        _skin.SetFloat("_RimPower", 2.2f);
        _cloth.SetColor("_RimColor", Color.FromHex("#C9B4FF"));
        _glow.SetColor("_TintColor", TestPicturePalette.RingLight.WithAlpha(0.85f));
        _wallPaint.mainTexture = StudioWallTexture.Generate().Upload(renderer);
        _wallPaint.SetFloat(StudioScenery.EmissionProperty, 1f);
    }

    /// <summary>Draws one frame at <paramref name="seconds"/> of animation time.</summary>
    public void Draw(IRenderer renderer, float seconds)
    {
        // Later calls cover earlier ones, so the order here is the layering: the panel comes last
        // and lies on top.
        renderer.BeginFrame(Palette.Backdrop);
        renderer.FillGradient(Canvas, 0f, Palette.WallTop, Palette.WallBottom);
        DrawStage(renderer, seconds);
        DrawHud(renderer);
        DrawSideButtons(renderer, seconds);
        DrawPanel(renderer, seconds);
        renderer.EndFrame();
    }

    private void DrawStage(IRenderer renderer, float seconds)
    {
        // The weight swings between 0 and 100, starting at 50, once every 3.1 seconds or so.
        _head.SetBlendShapeWeight(_cheeks, 50f + 50f * MathF.Sin(seconds * 2f));
        // The remainder keeps the shine between 0 and 1 for times from zero up; it starts over
        // about every 2.9 seconds.
        _skin.SetFloat("_ShineLocation", (seconds * 0.35f) % 1f);

        renderer.Begin3D(Stage, new CameraView(new Vector3(0f, 0.8f, 6.2f), new Vector3(0f, 0.42f, 0f), Vector3.UnitY, 34f));
        renderer.DrawBackdrop(_wall, _wallPaint, Matrix4x4.CreateTranslation(0f, 0.4f, -3f));
        // Swings the head about 20 degrees to either side. Row-vector matrices apply left to
        // right, so the head turns about its own centre and is then lifted; an x or z offset
        // placed before the turn would make it orbit instead.
        var turn = Matrix4x4.CreateRotationY(MathF.Sin(seconds * 0.8f) * 0.35f);
        renderer.DrawMesh(_ringLight, _glow, Matrix4x4.CreateTranslation(0f, 0.55f, -1.3f));
        renderer.DrawMesh(_body, _cloth, Matrix4x4.CreateTranslation(0f, -1.25f, 0f));
        renderer.DrawMesh(_head, _skin, turn * Matrix4x4.CreateTranslation(0f, 0.45f, 0f));
        for (var i = 0; i < 14; i++)
        {
            // Spaces 14 sparkles evenly round a circle that takes about 10.5 seconds to go round.
            // The doubled angle in the height makes each one bob twice per round, between 0.05 and
            // 1.05.
            var angle = seconds * 0.6f + i * MathF.Tau / 14f;
            var position = new Vector3(MathF.Cos(angle) * 1.9f, 0.55f + MathF.Sin(angle * 2f) * 0.5f, MathF.Sin(angle) * 0.6f - 0.4f);
            renderer.DrawBillboard(position, 0.12f + 0.05f * (i % 3), (i % 2 == 0 ? Palette.Speed : Palette.White).WithAlpha(0.9f));
        }
        foreach (var side in new[] { -1f, 1f })
        {
            // The same transform as the head's, so the sockets follow its turn.
            var eye = turn * Matrix4x4.CreateTranslation(0f, 0.45f, 0f);
            var socket = Vector3.Transform(new Vector3(side * 0.27f, 0.2f, 0.74f), eye);
            // Only the socket's position is turned; the eyeball itself is not rotated, and the
            // pupil is always offset towards positive z, the camera's side.
            renderer.DrawMesh(_eye, _eyeWhite, Matrix4x4.CreateTranslation(socket));
            renderer.DrawMesh(_pupil, _eyeDark, Matrix4x4.CreateTranslation(socket + new Vector3(0f, -0.01f, 0.1f)));
        }
        var face = turn * Matrix4x4.CreateTranslation(0f, 0.45f, 0f);
        Span<Vector3> smile = stackalloc Vector3[17];
        for (var i = 0; i < smile.Length; i++)
        {
            // Walks from -0.3 to 0.3 in 16 equal steps: point 0 is the left end, point 8 is at x =
            // 0.
            var x = -0.3f + 0.6f * i / (smile.Length - 1);
            // A parabola lifts the corners: before the sway, y is -0.28 in the middle and -0.14 at
            // both ends. The sway uses the same sine as the cheeks, so the mouth rises as they
            // puff.
            var y = -0.28f + 0.14f * (x / 0.3f) * (x / 0.3f) + 0.02f * MathF.Sin(seconds * 2f);
            // Solves the head's ellipsoid for z and adds 0.03 to keep the line in front of the
            // resting skin. At x = 0 and y = -0.28 that gives about 0.76 + 0.03. The clamp
            // prevents the root of a negative number if the points are moved outside the outline.
            var z = 0.8f * MathF.Sqrt(MathF.Max(0f, 1f - x * x / (0.78f * 0.78f) - y * y / (0.92f * 0.92f))) + 0.03f;
            smile[i] = Vector3.Transform(new Vector3(x, y, z), face);
        }
        renderer.DrawLine(smile, 0.045f, Palette.PrimaryPressed);
        renderer.End3D();
    }

    private void DrawHud(IRenderer renderer)
    {
        var tag = new Rect(40f, 56f, 150f, 64f);
        renderer.FillRoundedRect(tag, 32f, Palette.Live);
        Label(renderer, "LIVE", tag, _bold, 40f, Palette.White, HorizontalAlignment.Center);
        Label(renderer, "1.2K watching", new Rect(206f, 56f, 320f, 64f), _medium, 34f, Palette.Text);

        var total = new Rect(260f, 140f, 560f, 110f);
        renderer.FillRoundedRect(total, 55f, Palette.Card);
        renderer.DrawSprite(_heart, new Rect(total.X + 14f, total.Y + 15f, 80f, 80f), Palette.White);
        // The box starts 90 in and ends 14 short of the pill's right edge, so the number is
        // centred beside the heart and not in the whole pill.
        Label(renderer, "12.5 million", total with { X = total.X + 90f, Width = total.Width - 104f }, _bold, 72f, Palette.Text,
            HorizontalAlignment.Center);
    }

    private void DrawSideButtons(IRenderer renderer, float seconds)
    {
        for (var i = 0; i < 4; i++)
        {
            var center = new Vector2(990f, 380f + i * 150f);
            renderer.FillCircle(center + new Vector2(0f, 6f), 62f, Palette.Shadow);
            renderer.FillCircle(center, 62f, Palette.Card);
            var icon = i % 2 == 0 ? _gem : _heart;
            renderer.DrawSprite(icon, new Rect(center.X - 40f, center.Y - 40f, 80f, 80f), Palette.White);
        }
        // Continues the column's spacing as a fifth button, at y = 980.
        var cooldown = new Vector2(990f, 380f + 4 * 150f);
        renderer.FillCircle(cooldown, 62f, Palette.Card);
        // The ring drains from full to empty every 4 seconds: 0.7 at time 0, back to full at 2.8.
        // The label below is fixed text and does not count with it.
        renderer.StrokeRing(cooldown, 56f, 12f, Palette.Speed, ImageFill.Radial(1f - ((0.3f + seconds * 0.25f) % 1f)));
        Label(renderer, "2:45", new Rect(cooldown.X - 50f, cooldown.Y - 25f, 100f, 50f), _bold, 34f, Palette.Text, HorizontalAlignment.Center);
    }

    private void DrawPanel(IRenderer renderer, float seconds)
    {
        var panel = new Rect(24f, 1176f, 1032f, 720f);
        renderer.FillRoundedRect(panel with { Y = panel.Y + 8f }, CardRadius, Palette.Shadow);
        renderer.FillRoundedRect(panel, CardRadius, Palette.Card);
        // Clips the rows to y 1200 to 1872, and must be matched by PopClip or later drawing is
        // clipped too. The shadow and card are drawn before it because they reach outside that
        // band.
        renderer.PushClip(new Rect(panel.X, panel.Y + Padding, panel.Width, panel.Height - 2f * Padding));

        var row = new Rect(panel.X + Padding, panel.Y + Padding, panel.Width - 2f * Padding, 216f);
        DrawElementRow(renderer, row, 0.62f + 0.2f * MathF.Sin(seconds));
        // Both lower rows are placed from the first row's bottom, 1416: this one spans 1432 to
        // 1664, and the locked row's 264 is this height plus two gaps of 16.
        DrawTypeRow(renderer, row with { Y = row.YMax + 16f, Height = 232f });
        DrawLockedRow(renderer, row with { Y = row.YMax + 264f, Height = 200f }, seconds);
        renderer.PopClip();
    }

    private void DrawElementRow(IRenderer renderer, Rect row, float progress)
    {
        renderer.FillRoundedRect(row, CardRadius, Palette.White);
        renderer.StrokeRoundedRect(row, CardRadius, 3f, Palette.LockedRow);
        renderer.DrawSprite(_gem, new Rect(row.X + Padding, row.Y + 40f, 136f, 136f), Palette.White);
        var text = new Rect(row.X + 184f, row.Y + Padding, 520f, 60f);
        Label(renderer, "Hair transplant", text, _bold, 40f, Palette.Text);
        Label(renderer, "Fill <color=#FF4F8B>12</color> more cells to finish", text with { Y = text.Y + 60f }, _medium, 34f, Palette.SecondaryText);

        var bar = new Rect(text.X, row.YMax - 56f, 520f, 30f);
        renderer.FillRoundedRect(bar, 15f, Palette.LockedRow);
        // Drawn over the whole track's rectangle and cut by the fill, which the caller keeps
        // between 0.42 and 0.82.
        renderer.FillGradient(bar, 15f, Palette.Success, Color.FromHex("#2AA876"), ImageFill.Horizontal(progress));

        var button = new Rect(row.XMax - 232f, row.Y + 48f, 208f, 120f);
        renderer.FillRoundedRect(button with { Y = button.Y + 6f }, 30f, Palette.PrimaryPressed);
        renderer.FillRoundedRect(button, 30f, Palette.Primary);
        Label(renderer, "Fill", button, _bold, 48f, Palette.White, HorizontalAlignment.Center);
    }

    private void DrawTypeRow(IRenderer renderer, Rect row)
    {
        // The sprite carries borders, so stretching it over this wide row shows whether the
        // backend keeps its corners unstretched.
        renderer.DrawSprite(_panel, row, Palette.White);
        var sizes = "<size=28>28</size> <size=34>34</size> <size=40>40</size> <size=56>56</size> <size=72>72</size> <size=96>96</size>";
        Label(renderer, sizes, new Rect(row.X + 40f, row.Y + 20f, row.Width - 80f, 110f), _bold, 40f, Palette.Text, HorizontalAlignment.Center);
        Label(renderer,
            "Äpfel, Straße, señor, ¿qué tal? <color=#8A5CFF>Rich text</color> wraps and centres inside its box, " +
            "<color=#FF4F8B><size=40>bigger</size></color> words included.",
            new Rect(row.X + 40f, row.Y + 124f, row.Width - 80f, 96f), _medium, 28f, Palette.SecondaryText, HorizontalAlignment.Center);
    }

    private void DrawLockedRow(IRenderer renderer, Rect row, float seconds)
    {
        renderer.FillRoundedRect(row, CardRadius, Palette.LockedRow);
        var dial = new Vector2(row.X + 100f, row.Center.Y);
        renderer.FillCircle(dial, 70f, Palette.White);
        // Fills up instead of draining: 0.35 at time 0, then a jump back to empty every 5 seconds.
        renderer.FillCircle(dial, 60f, Palette.Prestige, ImageFill.Radial((0.35f + seconds * 0.2f) % 1f));
        // Fades just the first label; the pop comes before the next one, which is drawn at full
        // strength.
        renderer.PushAlpha(0.6f);
        Label(renderer, "Locked: reach 50 cells", new Rect(row.X + 200f, row.Y + 30f, 560f, 60f), _bold, 40f, Palette.LockedText);
        renderer.PopAlpha();
        // Asks for size 56 in a box too short for it at that length, with 26 as the floor for
        // shrinking.
        Label(renderer, "Shrinks to fit: a long line in a short box", new Rect(row.X + 200f, row.Y + 100f, 560f, 70f), _medium, 56f,
            Palette.LockedText, bestFitMin: 26f);
        renderer.DrawSprite(_gem, new Rect(row.XMax - 150f, row.Y + 30f, 140f, 140f), Palette.White, ImageFill.Vertical(0.7f));
    }

    private static void Label(IRenderer renderer, string text, Rect box, Font font, float size, Color color,
        HorizontalAlignment horizontal = HorizontalAlignment.Left, float? bestFitMin = null)
    {
        var style = new TextStyle(font, size, color, horizontal, VerticalAlignment.Middle, BestFitMinSize: bestFitMin);
        renderer.DrawText(TextLayouter.Layout(text, box, style));
    }

    /// <summary>Puffs the lower cheeks outwards: the shape the stage animates.</summary>
    private static Vector3[] CheekDeltas(Mesh head) => head.vertices.Select((vertex, i) =>
    {
        // Taking the absolute x lets one centre serve both cheeks. The strength falls from 1 at
        // the centre to 0 at a distance of 0.45, and squaring softens the edge: halfway out, 0.5
        // becomes 0.25, a push of 0.025 against 0.1 at the centre. Vertices at or behind z = 0 get
        // 30 percent of it.
        var cheek = MathF.Max(0f, 1f - Vector2.Distance(new Vector2(MathF.Abs(vertex.X), vertex.Y), new Vector2(0.55f, -0.25f)) / 0.45f);
        return head.normals[i] * (0.1f * cheek * cheek) * (vertex.Z > 0f ? 1f : 0.3f);
    }).ToArray();
}
