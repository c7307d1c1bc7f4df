/*
 * Builds the object tree of the viewing mode and returns the LandscapeView that runs it. Build
 * makes a root with two children, the content holding the controls and the curtain, and passes
 * them to the view as Parts; the view's constructor attaches the button and slider listeners.
 * Content and curtain are left inactive, so the mode stays hidden until LandscapeView.Open fades
 * the curtain in. Slider returns its fill separately because the view writes the fill amount
 * itself.
 */
using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.Hosting;
using Veverovi.Engine.Text;
using Veverovi.Engine.UI;
using Veverovi.Game.Presentation.Stage;
using Veverovi.Game.UI;
using Veverovi.Game.UI.Icons;
using Veverovi.Game.UI.Screens;
using Veverovi.Game.UI.UIScreenManager;
using Veverovi.Game.UI.Widgets;

namespace Veverovi.Game.Gameplay.Landscape;

/// <summary>
/// Draws the viewing mode's few controls over the full-window stage: the round back button in the top corner and,
/// along the bottom, a card with the turning-speed slider and the screenshot button; the fade curtain lies over all.
/// </summary>
public static class LandscapeViewBuilder
{
    private const float Margin = 40f;
    private const float BackSize = 128f;
    private const float CardHeight = 240f;
    private const float CardBottom = 60f;
    private const float ShareSize = 160f;
    private const float TrackHeight = 28f;
    private const float HandleSize = 72f;

    public static LandscapeView Build(RectTransform parent, LandscapeView.Services services, GameIcons? icons)
    {
        const float width = SideScreenFrameBuilder.CanvasWidth;
        const float height = SideScreenFrameBuilder.CanvasHeight;
        var root = Ui.Element(parent, "LandscapeView").Fill();
        var context = Ui.Element(root, "LandscapeContent").Fill();
        context.gameObject.AddComponent<UScreenBaseAnimation>();

        var back = Ui.Button(Ui.Element(context, "Button-LandscapeBack").At(Margin, Margin, BackSize, BackSize), Palette.Card, BackSize / 2f);
        Ui.Icon(Ui.Element(back.transform, "Icon").Fill(34f, 34f, 34f, 34f), icons?.Get(IconId.Close), Palette.Text);

        // Positions count from the top, so the card starts 60 + 240 = 300 above the canvas bottom.
        var card = Ui.Element(context, "LandscapeControls").At(Margin, height - CardBottom - CardHeight, width - (2f * Margin), CardHeight);
        Ui.Panel(card, Palette.Card, Ui.CardRadius, raycastTarget: true);
        var cardWidth = width - (2f * Margin);
        var label = Ui.Label(Ui.Element(card, "Text-TurningSpeed").At(Ui.CardPadding + 8f, 24f, cardWidth - ShareSize - 96f, 56f), Ui.RowTitle, Palette.Text, FontWeight.Bold);
        label.bestFit = true;
        var (slider, fill) = Slider(card, new Rect(Ui.CardPadding + 8f, 120f, cardWidth - ShareSize - 120f, HandleSize));

        var share = Ui.Button(Ui.Element(card, "Button-Screenshot").At(cardWidth - Ui.CardPadding - ShareSize, (CardHeight - ShareSize) / 2f, ShareSize, ShareSize),
            Palette.Primary, ShareSize / 2f);
        Ui.Icon(Ui.Element(share.transform, "Icon").Fill(30f, 30f, 30f, 30f), icons?.Get(IconId.Camera));

        // Made after the content, the curtain draws over the controls and takes their touches
        // while active. It must stay outside the content, because the view fades it in while the
        // content is still off.
        var curtain = Ui.Panel(Ui.Element(root, "Curtain").Fill(), Palette.WallTop, 0f, raycastTarget: true);
        curtain.gameObject.SetActive(false);
        context.gameObject.SetActive(false);
        var parts = new LandscapeView.Parts(context.gameObject, curtain, back, slider, fill, share, label);
        // The view sits on the root, which stays active, not on the content, which the view
        // switches off while it takes a screenshot.
        return root.gameObject.AddComponent(new LandscapeView(parts, services));
    }

    private static (Slider slider, Image fill) Slider(RectTransform card, Rect area)
    {
        var rect = Ui.Element(card, "Slider-TurningSpeed").At(area.X, area.Y, area.Width, area.Height);
        var track = Ui.Element(rect, "Track").Fill(0f, (area.Height - TrackHeight) / 2f, 0f, (area.Height - TrackHeight) / 2f);
        var fill = Ui.Bar(track, Palette.LockedRow, Palette.Primary, TrackHeight / 2f);
        // Half a handle of inset on each side keeps the whole handle inside the slider at both
        // ends of its range.
        var handleArea = Ui.Element(rect, "HandleArea").Fill(HandleSize / 2f, 0f, HandleSize / 2f, 0f);
        var handle = Ui.Element(handleArea, "Handle").Centered(0f, area.Height / 2f, HandleSize, HandleSize);
        Ui.Panel(handle, Palette.White, HandleSize / 2f);
        Ui.Panel(Ui.Element(handle, "Dot").Fill(14f, 14f, 14f, 14f), Palette.Primary, HandleSize / 2f - 14f);
        var hit = Ui.Panel(rect, Palette.Transparent, 0f, raycastTarget: true);
        var slider = rect.gameObject.AddComponent<Slider>();
        slider.targetGraphic = hit;
        slider.minValue = 0f;
        // The view divides by the same SliderMax to set the fill, so the two must agree; at 10 the
        // speed is 10 * 8 = 80 degrees a second.
        slider.maxValue = LandscapeView.SliderMax;
        slider.handleRect = handle;
        return (slider, fill);
    }
}
