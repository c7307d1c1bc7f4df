/*
 * Receives one effect from the JSON, mostly in nullable fields, so that LookValidator can tell an
 * absent value from a written one and then fault or fall back according to the kind.
 */
namespace Veverovi.Game.Presentation.Looks;

/// <summary>One effect as authored; which fields it needs depends on its kind.</summary>
public sealed class EffectLookEntry
{
    public EffectKind? Kind { get; set; }
    public string? Part { get; set; }
    public string? Property { get; set; }
    public List<float>? Range { get; set; }
    public List<string>? Colors { get; set; }
    public List<List<float>>? Offsets { get; set; }
    public int? Shape { get; set; }
    public PoseEntry? From { get; set; }
    public PoseEntry? To { get; set; }
    public float? Threshold { get; set; }
    public bool Hide { get; set; }
    public int? Count { get; set; }
    public int? Target { get; set; }
    public string? Type { get; set; }
    /// <summary>
    /// Null and an empty list both end as the linear curve.
    /// </summary>
    public List<LookCurveKeyEntry>? Curve { get; set; }
}
