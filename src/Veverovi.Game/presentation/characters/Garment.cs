using Veverovi.Engine.Core;
using Veverovi.Game.Presentation.Characters.Textures;

namespace Veverovi.Game.Presentation.Characters;

/// <summary>One piece of clothing: its kind, main colour, trim colour (collar, lapels, buttons) and weave.</summary>
public sealed record Garment(GarmentKind Kind, Color Color, Color Trim, ClothPattern Pattern);
