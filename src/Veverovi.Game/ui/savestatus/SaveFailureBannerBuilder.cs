using Veverovi.Engine.Core;
using Veverovi.Engine.Text;
using Veverovi.Engine.UI;
using Veverovi.Game.UI.Widgets;
using TextLabel = Veverovi.Engine.UI.Text;

namespace Veverovi.Game.UI.SaveStatus;

/// <summary>Builds the "progress is not being saved" banner across the top of the game screen.</summary>
public static class SaveFailureBannerBuilder
{
    private const float Top = 250f;
    private const float Width = 960f;
    private const float Height = 96f;
    private const float Radius = 24f;
    private const float TextInset = 24f;

    /// <summary>The banner's card, hidden while saving works, and its one line of text.</summary>
    public sealed record Parts(RectTransform card, TextLabel text);

    public static SaveFailureBanner Build(RectTransform root)
    {
        var layer = Ui.Element(root, "SaveFailureBanner").Fill();
        var card = Ui.Element(layer, "Card").CenteredAcross(Top + Height / 2f, Width, Height);
        Ui.Panel(card, Palette.Live, Radius);
        var text = Ui.Label(Ui.Element(card, "Text").Fill(TextInset, 0f, TextInset, 0f), Ui.BodyText, Palette.White,
            FontWeight.Bold, HorizontalAlignment.Center);
        text.bestFit = true;
        var banner = layer.gameObject.AddComponent<SaveFailureBanner>();
        banner.Attach(new Parts(card, text));
        return banner;
    }
}
