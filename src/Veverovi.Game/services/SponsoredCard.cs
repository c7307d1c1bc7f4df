using Veverovi.Engine.Core;
using Veverovi.Game.UI;
using Veverovi.Game.UI.Icons;

namespace Veverovi.Game.Services;

/// <summary>One sponsored clip's subject: a character or feature of our own studio, its picture, colour and two texts.</summary>
public sealed record SponsoredCard(IconId icon, Color colour, string titleKey, string lineKey)
{
    /// <summary>The clips the desktop ad network takes turns with.</summary>
    public static readonly SponsoredCard[] All =
    [
        new(IconId.HairTuft, Palette.Primary, "Ad_Card_Owin_Title", "Ad_Card_Owin_Line"),
        new(IconId.SpinWheel, Palette.Prestige, "Ad_Card_Spin_Title", "Ad_Card_Spin_Line"),
        new(IconId.SpeedBoost, Palette.Speed, "Ad_Card_Speed_Title", "Ad_Card_Speed_Line"),
        new(IconId.Lipstick, Palette.Cell, "Ad_Card_Amy_Title", "Ad_Card_Amy_Line"),
    ];
}
