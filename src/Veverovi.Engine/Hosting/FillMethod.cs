namespace Veverovi.Engine.Hosting;

public enum FillMethod
{
    /// <summary>Drawn whole.</summary>
    None,
    Horizontal,
    Vertical,
    /// <summary>A clock-hand sweep around the centre.</summary>
    Radial,
}
