using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Game.Gameplay.SparkPlug;
using Veverovi.Game.Presentation.Animation;
using Veverovi.Game.Presentation.Effects;

namespace Veverovi.Game.UI.Widgets;

/// <summary>
/// The idle life of the decorated side buttons: the hourglass of time travel flips over, the wheel spins round and
/// the lightning of the speed boost jolts. Each icon gets a clip whose progress its button's idle view drives.
/// </summary>
public static class ButtonIdleAnimations
{
    private const string StateName = "Idle";

    /// <summary>Decorates the icon of <paramref name="kind"/>'s button when that button has an idle animation.</summary>
    public static void Decorate(ScreenButton kind, Transform icon)
    {
        switch (kind)
        {
            case ScreenButton.TimeTravel:
                icon.gameObject.AddComponent(new HourGlassButtonEffectView(
                    Transition(icon, (0f, Turned(0f)), (1f, Turned(180f)))));
                break;
            case ScreenButton.Spin:
                icon.gameObject.AddComponent(new SpinwheelButtonEffectView(
                    Transition(icon, (0f, Turned(0f)), (1f, Turned(-360f)))));
                break;
            case ScreenButton.Speed2x:
                icon.gameObject.AddComponent(new ZapButtonEffectView(
                    Transition(icon, (0f, Scaled(1f, 0f)), (0.25f, Scaled(1.25f, -12f)), (0.5f, Scaled(0.95f, 10f)), (0.75f, Scaled(1.1f, -6f)), (1f, Scaled(1f, 0f)))));
                break;
        }
    }

    private static AnimationTransition Transition(Transform icon, params (float time, TransformPose pose)[] keys)
    {
        var player = icon.gameObject.AddComponent<ClipPlayer>();
        player.AddState(StateName, new AnimationClip(new TransformTrack(icon, keys)));
        var transition = icon.gameObject.AddComponent<AnimationTransition>();
        transition.stateName = StateName;
        return transition;
    }

    private static TransformPose Turned(float degrees) => new(Vector3.Zero, new Vector3(0f, 0f, degrees), Vector3.One);

    private static TransformPose Scaled(float scale, float degrees) => new(Vector3.Zero, new Vector3(0f, 0f, degrees), new Vector3(scale));
}
