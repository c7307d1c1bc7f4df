namespace Veverovi.Game.Economy.Content;

/// <summary>The shape of content/spinwheel.json: the wheel's sectors in the order they sit round the wheel.</summary>
internal sealed class WheelFile
{
    public List<WheelSectorEntry>? Sectors { get; set; }
}
