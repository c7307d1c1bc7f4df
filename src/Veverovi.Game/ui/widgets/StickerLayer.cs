using Veverovi.Engine.Core;

namespace Veverovi.Game.UI.Widgets;

/// <summary>One flat shape of an icon; it is painted with a darker outline around it, over the layers before it.</summary>
public sealed record StickerLayer(StickerShape Shape, Color Fill, bool Outlined = true);
