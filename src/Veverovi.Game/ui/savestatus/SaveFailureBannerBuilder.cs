using Veverovi.Engine.Core;
using Veverovi.Engine.Text;
using Veverovi.Engine.UI;
using Veverovi.Game.UI.Widgets;
using TextLabel = Veverovi.Engine.UI.Text;

namespace Veverovi.Game.UI.SaveStatus;

/// <summary>Builds the "progress is not being saved" banner on the stage, in line with the live badge.</summary>
public static class SaveFailureBannerBuilder
{
    private const float CentreX = 630f;
    private const float CentreY = 390f;
    private const float Width = 840f;
    private const float Height = 72f;
    private const float Radius = 36f;
    private const float TextInset = 28f;

    /// <summary>The banner's card, hidden while saving works, and its one line of text.</summary>
    public sealed record Parts(RectTransform card, TextLabel text);

    public static SaveFailureBanner Build(RectTransform root)
    {
        var layer = Ui.Element(root, "SaveFailureBanner").Fill();
        var card = Ui.Element(layer, "Card").Centered(CentreX, CentreY, Width, Height);
        Ui.Panel(card, Palette.Live, Radius);
        var text = Ui.Label(Ui.Element(card, "Text").Fill(TextInset, 0f, TextInset, 0f), Ui.BodyText, Palette.White,
            FontWeight.Bold, HorizontalAlignment.Center);
        text.bestFit = true;
        var banner = layer.gameObject.AddComponent<SaveFailureBanner>();
        banner.Attach(new Parts(card, text));
        return banner;
    }
}
