using Veverovi.Engine.Core;

namespace Veverovi.Game.Presentation.Animation;

/// <summary>
/// Scrubs one state of the <see cref="ClipPlayer"/> on the same object by a progress value. The player never runs
/// by itself; the state is posed again only when the progress really changed and the object is shown, and the
/// last value is restored whenever the component is enabled again.
/// </summary>
public sealed class AnimationTransition : Behaviour
{
    private ClipPlayer? anim;
    private int stateNameHash;
    private float lastProgress = float.NaN;
    private float currentProgress;

    public string stateName { get; set; } = "";
    public int layer { get; set; }

    public float Progress
    {
        get => currentProgress;
        set
        {
            currentProgress = value;
            Initialise();
            if (anim is not null && !ApproximatelyEqual(value, lastProgress) && anim.gameObject.activeInHierarchy)
            {
                PlayAt(value);
            }
        }
    }

    protected override void OnEnable()
    {
        Initialise();
        if (anim is not null)
        {
            PlayAt(currentProgress);
        }
    }

    /// <summary>Equal within a millionth of the larger value, as the engine compares floats.</summary>
    private static bool ApproximatelyEqual(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);

    private void Initialise()
    {
        if (anim is not null)
        {
            return;
        }
        anim = GetComponent<ClipPlayer>();
        if (anim is not null)
        {
            anim.speed = 0f;
            stateNameHash = ClipPlayer.StringToHash(stateName);
        }
    }

    private void PlayAt(float value)
    {
        anim!.Play(stateNameHash, layer, value);
        lastProgress = value;
    }
}
