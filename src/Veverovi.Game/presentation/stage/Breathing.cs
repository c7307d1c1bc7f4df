using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Game.Presentation.Characters;
using Veverovi.Game.UI.Widgets;

namespace Veverovi.Game.Presentation.Stage;

/// <summary>A gentle rise and fall of the whole bust about its place on stage, so a character at rest still looks alive.</summary>
public sealed class Breathing : Behaviour
{
    public const float Period = 3.8f;
    public const float Height = 0.012f;

    /// <summary>Where in its breath the character starts, so the five do not breathe in step.</summary>
    public float phase { get; set; }

    /// <summary>Where the bust stands between breaths: its own lift and size on stage.</summary>
    public StagePose pose { get; set; } = StagePose.Standard;

    protected override void Update()
    {
        var calm = MotionSettings.reduced ? MotionSettings.CalmBreathShare : 1f;
        var breath = calm * MathF.Sin((host.Time.time / Period + phase) * MathF.Tau);
        transform.localPosition = new Vector3(0f, pose.Lift + breath * Height, 0f);
        transform.localScale = new Vector3(1f, 1f + breath * Height * 0.5f, 1f) * pose.Scale;
    }
}
