namespace Veverovi.Engine.Hosting;

/// <summary>How the device is held. Landscape-left is the phone turned a quarter counter-clockwise, its top edge on the left.</summary>
public enum ScreenOrientation
{
    Portrait,
    LandscapeLeft,
}
