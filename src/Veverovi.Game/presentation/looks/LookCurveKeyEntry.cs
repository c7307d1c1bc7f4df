/*
 * Carries one authored curve key; LookValidator demands time and value, while omitted tangents
 * stay zero.
 */
namespace Veverovi.Game.Presentation.Looks;

public sealed class LookCurveKeyEntry
{
    public float? Time { get; set; }
    public float? Value { get; set; }
    public float InTangent { get; set; }
    public float OutTangent { get; set; }
}
