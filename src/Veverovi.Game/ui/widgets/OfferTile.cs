using Veverovi.Engine.UI;
using TextLabel = Veverovi.Engine.UI.Text;

namespace Veverovi.Game.UI.Widgets;

/// <summary>One offer on a side screen: its picture, what it is, what it gives, and the button that takes it.</summary>
public sealed record OfferTile(RectTransform root, TextLabel title, TextLabel detail, Button button, TextLabel buttonText);
