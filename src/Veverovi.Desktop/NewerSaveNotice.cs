using Veverovi.Engine.Core;
using Veverovi.Engine.Hosting;
using Veverovi.Engine.Raylib;
using Veverovi.Engine.Text;
using Veverovi.Game.Platform;
using Veverovi.Game.UI;

namespace Veverovi.Desktop;

/// <summary>
/// What the window shows instead of the game when the save comes from a newer version: one card saying so, in
/// the player's language, until the window is closed or Esc is pressed. Nothing is loaded or saved.
/// </summary>
internal sealed class NewerSaveNotice
{
    public const string TextKey = "UI_SaveFromNewerVersion";

    private const float CardMargin = 80f;
    private const float CardHeight = 560f;
    private const float CardRadius = 40f;
    private const float TextPadding = 56f;
    private const float FontSize = 52f;
    private const float SmallestFontSize = 28f;
    private static readonly Rect Canvas = new(0f, 0f, Engine.UI.RectTransform.ReferenceCanvasWidth, Engine.UI.RectTransform.ReferenceCanvasHeight);

    private readonly string _text;

    private NewerSaveNotice(string text)
    {
        _text = text;
    }

    /// <summary>The notice in the locale's language; the key itself when the table has no text for it.</summary>
    public static NewerSaveNotice For(string contentFolder, ILocaleInfo locale)
    {
        var path = Path.Combine(contentFolder, LanguageSetup.LANGUAGE_FILE_NAME + ".tsv");
        var content = new ContentTextFile(path).ReadText() ?? "";
        var language = DeviceLanguageMap.ToGameLanguage(locale.LanguageCode, GameLanguage.EN);
        return new NewerSaveNotice(LanguageTable.Parse(content, language, path).Find(TextKey) ?? TextKey);
    }

    /// <summary>Draws the notice until the window closes or <paramref name="frames"/> are drawn, the last one saved to <paramref name="screenshotPath"/>.</summary>
    public void ShowUntilClosed(RaylibWindow window, int? frames, string? screenshotPath)
    {
        var font = window.Renderer.Fonts.Get("Quicksand-Bold");
        var card = new Rect(CardMargin, (Canvas.Height - CardHeight) / 2f, Canvas.Width - 2f * CardMargin, CardHeight);
        var box = new Rect(card.X + TextPadding, card.Y + TextPadding, card.Width - 2f * TextPadding, card.Height - 2f * TextPadding);
        var layout = TextLayouter.Layout(_text, box, new TextStyle(font, FontSize, Palette.Text, HorizontalAlignment.Center,
            VerticalAlignment.Middle, BestFitMinSize: SmallestFontSize));
        var input = new List<InputEvent>();
        var application = new List<ApplicationEvent>();
        for (var frame = 0; !window.HasQuit && (frames is not { } limit || frame < limit); frame++)
        {
            if (screenshotPath is not null && frame + 1 == frames)
            {
                window.Renderer.CaptureAtEndOfFrame(Path.GetFullPath(screenshotPath));
            }
            window.Renderer.BeginFrame(Palette.WallBottom);
            window.Renderer.FillGradient(Canvas, 0f, Palette.WallTop, Palette.WallBottom);
            window.Renderer.FillRoundedRect(card, CardRadius, Palette.Card);
            window.Renderer.DrawText(layout);
            window.Renderer.EndFrame();
            input.Clear();
            application.Clear();
            window.Poll(input, application);
            if (input.Any(happening => happening is { Kind: InputEventKind.Key, Key: Key.Escape }))
            {
                return;
            }
        }
    }
}
