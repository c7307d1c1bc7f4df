namespace Veverovi.Game.Presentation.Looks;

public sealed class HairLookEntry
{
    public string? StartColor { get; set; }
    public string? BleachColor { get; set; }
    public string? FinalColor { get; set; }
    public float InitialAlpha { get; set; }
    public List<float>? RawForm { get; set; }
    public List<float>? LengthRange { get; set; }
    public float? CutLength { get; set; }

    /// <summary>True for characters whose hair needs no transplant: it starts fully grown.</summary>
    public bool GrownAtStart { get; set; }

    /// <summary>True for characters whose hair needs no haircut before it is styled.</summary>
    public bool CutAtStart { get; set; }
}
