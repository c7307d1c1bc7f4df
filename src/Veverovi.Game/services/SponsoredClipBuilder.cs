/*
 * Assembles the clip's canvas once, with every widget in place but no text or picture chosen.
 * Build creates the root, hangs the view on it, lays out the card from top to bottom using the
 * constants, and finally hands the pieces to the view through Attach. From then on
 * SponsoredClipView.Play fills in each card's texts, colours and icon, so Attach has to run before
 * the first Play, which throws otherwise.
 */
using Veverovi.Engine.Core;
using Veverovi.Engine.Text;
using Veverovi.Engine.UI;
using Veverovi.Game.Startup;
using Veverovi.Game.UI;
using Veverovi.Game.UI.Widgets;

namespace Veverovi.Game.Services;

/// <summary>Builds the sponsored clip on its own canvas above every screen: a dark backdrop and the clip's card.</summary>
public static class SponsoredClipBuilder
{
    public const int SortingOrder = 100;

    /// <summary>
    /// Positions from here down to TagY, apart from CardCentreY, are measured inside the card, so
    /// they must stay within its 900 by 1240. The picture spans 160 to 600, the title starts at
    /// 660, and the countdown ends at 1110 + 96 = 1206.
    /// </summary>
    private const float CardWidth = 900f;
    private const float CardHeight = 1240f;
    private const float CardCentreY = 960f;
    private const float PictureSize = 440f;
    private const float PictureCentreY = 380f;
    private const float IconInset = 70f;
    private const float TitleY = 660f;
    private const float LineY = 770f;
    private const float TextHeight = 96f;
    private const float LineHeight = 200f;
    private const float ProgressY = 1040f;
    private const float ProgressHeight = 28f;
    private const float CountdownY = 1110f;
    private const float TagY = 70f;
    private const float CloseWidth = 300f;
    private const float CloseHeight = 110f;
    private const float CloseTop = 96f;
    private const float CloseRight = 60f;

    public static SponsoredClipView Build(GameIcons? icons)
    {
        var root = LoadingSceneBuilder.CanvasRoot("SponsoredClip", SortingOrder);
        var view = root.gameObject.AddComponent<SponsoredClipView>();
        // The view sits on the root and Attach deactivates only this child, so hiding the clip
        // leaves the view's own object active.
        var content = Ui.Element(root, "ClipContent").Fill();
        var fade = content.gameObject.AddComponent<CanvasGroup>();
        Ui.Panel(content, Palette.Text, raycastTarget: true);
        var card = Ui.Element(content, "Card").Centered(540f, CardCentreY, CardWidth, CardHeight);
        Ui.Panel(card, Palette.Card, Ui.CardRadius);
        var tag = Ui.Label(Ui.Element(card, "Sponsored").At(0f, TagY - 30f, CardWidth, 60f), Ui.SmallText, Palette.SecondaryText, FontWeight.Bold, HorizontalAlignment.Center);
        var picture = Ui.Element(card, "Picture").Centered(CardWidth / 2f, PictureCentreY, PictureSize, PictureSize);
        // A radius of half the side turns the square into a circle; Play replaces this colour with
        // a tint of the card's.
        var backdrop = Ui.Panel(picture, Palette.Primary, PictureSize / 2f);
        var icon = Ui.Icon(Ui.Element(picture, "Icon").Fill(IconInset, IconInset, IconInset, IconInset), null);
        var title = Ui.Label(Ui.Element(card, "Title").At(Ui.CardPadding, TitleY, CardWidth - (2f * Ui.CardPadding), TextHeight), Ui.ScreenTitle, Palette.Text,
            FontWeight.Bold, HorizontalAlignment.Center);
        title.bestFit = true;
        var line = Ui.Label(Ui.Element(card, "Line").At(2f * Ui.CardPadding, LineY, CardWidth - (4f * Ui.CardPadding), LineHeight), Ui.RowTitle, Palette.SecondaryText,
            alignment: HorizontalAlignment.Center, verticalAlignment: VerticalAlignment.Top);
        line.wrap = true;
        var progress = Ui.Bar(Ui.Element(card, "Progress").At(2f * Ui.CardPadding, ProgressY, CardWidth - (4f * Ui.CardPadding), ProgressHeight),
            Palette.LockedRow, Palette.Primary, ProgressHeight / 2f);
        var countdown = Ui.Label(Ui.Element(card, "Countdown").At(0f, CountdownY, CardWidth, TextHeight), Ui.RowTitle, Palette.Text, FontWeight.Bold,
            HorizontalAlignment.Center);
        var closeRect = Ui.Element(content, "Button-CloseClip").AtRight(CloseRight, CloseTop, CloseWidth, CloseHeight);
        var close = Ui.Button(closeRect, Palette.Card, CloseHeight / 2f);
        var closeLabel = Ui.Label(Ui.Element(closeRect, "Label").Fill(), Ui.BodyText, Palette.Text, FontWeight.Bold, HorizontalAlignment.Center);
        // Attach stores the picture's current position as the rest point of its bobbing, so the
        // layout must be finished by now. Without icons the lookup gives null and the clip plays
        // with no sprite.
        view.Attach(
            new SponsoredClipView.Parts(content.gameObject, fade, card, tag, picture, backdrop, icon, title, line, progress, countdown, close, closeLabel),
            card => icons?.Get(card.icon));
        // The canvas outlives scene loads, so each further call to Build would add another lasting
        // one.
        GameObject.DontDestroyOnLoad(root.gameObject);
        return view;
    }
}
