namespace Veverovi.Game.Presentation.Looks;

public sealed class EyesLookEntry
{
    public string? NormalGlasses { get; set; }
    public string? AbnormalGlasses { get; set; }
    public float SquintDegrees { get; set; }
    public float? LidMaxAngle { get; set; }
    public bool UseLaser { get; set; } = true;

    /// <summary>The treatment colours of the glasses, squint and lens-colour procedures, in that order.</summary>
    public List<string>? TreatmentColors { get; set; }

    public List<float>? GlassesLiftPosition { get; set; }
    public float GlassesLiftPitch { get; set; }
}
