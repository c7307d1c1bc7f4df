/*
 * Plays the bottle's whole visit as tweens owned by this component. Start notes the container's
 * height and hides it; StartAnimation picks a side, places the container there and queues the
 * slide in and both tilts. The sequence then calls EndAnimation, which slides the container out
 * and, when done, hides it and frees the playing flag for the next request.
 */
using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.Scene3D;
using Veverovi.Engine.Tweening;

namespace Veverovi.Game.Presentation.Motion;

/// <summary>
/// An eye-drop bottle that slides in from one side, tips over an eye, tips back and slides out (about 1.7 s).
/// A request while it plays is dropped.
/// </summary>
public sealed class EyeDrop : Behaviour
{
    public const float SideOffset = 2f;
    public const float SlideSeconds = 0.4f;
    public const float TiltSeconds = 0.3f;
    public static readonly Vector3 TippedAngles = new(40f, -70f, 0f);
    public static readonly Vector3 UprightAngles = new(-40f, -70f, 0f);

    public Transform? dropperContainer { get; set; }
    public Transform? dropper { get; set; }
    public List<Transform> m_Eyes { get; } = [];
    public Material? eyeDropMaterial { get; set; }

    /// <summary>Indexed by procedure: 1 glasses, 2 squint, 3 lens colour.</summary>
    public List<Color> m_Colors { get; } = [];

    /// <summary>How far in front of the head the bottle hangs, in the container's parent space.</summary>
    public float depth { get; set; } = -0.5f;

    public float height { get; private set; }
    public bool isRight { get; private set; } = true;
    public bool isPlaying { get; private set; }

    public Random random { get; set; } = new();

    /// <summary>
    /// An index outside the list leaves the material's present colour as it is.
    /// </summary>
    public void SetColor(int colorIndex)
    {
        if (colorIndex >= 0 && colorIndex < m_Colors.Count)
        {
            eyeDropMaterial?.SetColor(Material.MainColor, m_Colors[colorIndex]);
        }
    }

    public void StartAnimation()
    {
        // Two eyes are needed because either side may be drawn. The flag is raised only past this
        // check, so a refused request blocks nothing.
        if (isPlaying || dropperContainer is null || dropper is null || m_Eyes.Count < 2)
        {
            return;
        }
        isPlaying = true;
        isRight = random.Next(10) % 2 == 0;
        var side = isRight ? 1f : -1f;
        dropperContainer.gameObject.SetActive(true);
        // A negative X scale mirrors the bottle, so it leans the other way when it comes from the
        // left.
        dropperContainer.localScale = new Vector3(side, 1f, 1f);
        dropperContainer.localPosition = new Vector3(SideOffset * side, height, depth);
        // Read once, in world space, so the bottle heads for where the eye was at the start even
        // if the head turns meanwhile.
        var eyeX = m_Eyes[isRight ? 1 : 0].position.X;
        var container = dropperContainer;
        var bottle = dropper;
        // The steps overlap: slide in 0 to 0.4 s, tip 0.3 to 0.6, hold, tip back 1.2 to 1.5, with
        // the slide out starting at 1.3 and ending at 1.7.
        Tweens.Sequence(this)
            .Insert(0f, Tweens.To(this, () => container.position.X, x => container.position = container.position with { X = x }, eyeX, SlideSeconds))
            .Insert(0.3f, TiltTo(bottle, TippedAngles))
            .Insert(1.2f, TiltTo(bottle, UprightAngles))
            .InsertCallback(1.3f, EndAnimation);
    }

    protected override void Start()
    {
        if (dropperContainer is not null)
        {
            // StartAnimation places the container at this height, which is 0 until Start has run.
            height = dropperContainer.localPosition.Y;
            dropperContainer.gameObject.SetActive(false);
        }
    }

    /// <summary>
    /// Ends the tweens with their owner, so none goes on writing to the transforms.
    /// </summary>
    protected override void OnDestroy() => Tweens.Kill(this);

    private Tween TiltTo(Transform bottle, Vector3 angles) =>
        Tweens.To(this, () => bottle.localRotation, rotation => bottle.localRotation = rotation, EulerAngles.ToQuaternion(angles), TiltSeconds);

    private void EndAnimation()
    {
        var container = dropperContainer!;
        // Still the side the bottle came from, since no new request can change it while the flag
        // is up.
        var side = isRight ? 1f : -1f;
        Tweens.To(this, () => container.localPosition.X, x => container.localPosition = container.localPosition with { X = x }, SideOffset * side, SlideSeconds)
            .OnComplete(() =>
            {
                // Cleared only after the slide out; any earlier, a new request could move the
                // container while this tween still drives it.
                isPlaying = false;
                container.gameObject.SetActive(false);
            });
    }
}
