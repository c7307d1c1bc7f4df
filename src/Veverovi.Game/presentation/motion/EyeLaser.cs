/*
 * Runs a beam on two countdowns that Update drains by frame time: playTime ends the beam, waitTime
 * moves it to another eye. StartLaser is the way in, and isPaused decides whether it begins a run
 * or lengthens the current one. While running, Update eases a random offset around the target and
 * places both the beam's end and the sparks there. The laser and sparks are optional, and the
 * timers run without them.
 */
using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.Scene3D;

namespace Veverovi.Game.Presentation.Motion;

/// <summary>
/// A flickering laser beam from the side onto the eyes, jittering slightly and switching eyes every 0.5 to 1 s.
/// Each audible eye update starts it or keeps it on a little longer.
/// </summary>
public sealed class EyeLaser : Behaviour
{
    /// <summary>The line's first point is the source beside the head, the second lands on the eye.</summary>
    public const int SourcePoint = 0;
    public const int EyePoint = 1;
    public const float Jitter = 0.05f;
    /// <summary>
    /// Share of the gap to a fresh random offset closed per second: a 0.02 s frame moves 0.06 of
    /// the way, which smooths the jitter.
    /// </summary>
    public const float JitterRate = 3f;

    public LineRenderer? m_Laser { get; set; }
    public ParticleEmitter? m_Sparks { get; set; }
    public List<Transform> m_Eyes { get; } = [];

    /// <summary>Indexed by procedure: 1 glasses, 2 squint, 3 lens colour.</summary>
    public List<Color> m_LaserColors { get; } = [];

    public Transform? target { get; private set; }
    public Vector3 currentOffset { get; private set; }
    public int currentIndex { get; private set; }
    public float waitTime { get; private set; }
    public float playTime { get; private set; }
    public bool isPaused { get; private set; } = true;

    public Random random { get; set; } = new();

    public void SetLaserColor(int number)
    {
        // An unknown number keeps the colour already set.
        if (number < 0 || number >= m_LaserColors.Count)
        {
            return;
        }
        var color = m_LaserColors[number];
        if (m_Laser is not null)
        {
            m_Laser.color = color;
        }
        if (m_Sparks is not null)
        {
            // The sparks keep their own alpha and take only the hue.
            m_Sparks.startColor = color.WithAlpha(m_Sparks.startColor.A);
        }
    }

    public void StartLaser()
    {
        if (isPaused)
        {
            StartEmission();
        }
        else
        {
            // Extensions add up, so frequent calls keep the beam lit.
            playTime += RandomBetween(0.1f, 0.3f);
        }
    }

    protected override void Start() => PauseEmission();

    protected override void Update()
    {
        if (isPaused || target is null)
        {
            return;
        }
        var dt = Time.deltaTime;
        playTime -= dt;
        if (playTime <= 0f)
        {
            PauseEmission();
        }
        var circle = RandomInsideUnitCircle();
        currentOffset = Vector3.Lerp(currentOffset, new Vector3(Jitter * circle.X, Jitter * circle.Y, 0f), Blend.Clamp01(JitterRate * dt));
        var spot = target.position + currentOffset;
        m_Laser?.SetPosition(EyePoint, spot);
        if (m_Sparks is not null)
        {
            m_Sparks.transform.position = spot;
        }
        waitTime -= dt;
        if (waitTime <= 0f)
        {
            PickTarget();
        }
    }

    private void StartEmission()
    {
        // Without eyes the laser stays paused, and PickTarget is not reached with a zero divisor.
        if (m_Eyes.Count == 0)
        {
            return;
        }
        // The target outlives a pause, so a later run resumes on the same eye.
        if (target is null)
        {
            PickTarget();
        }
        isPaused = false;
        // Max drops the overshoot of the last frame: -0.01 left plus 0.7 drawn gives 0.7.
        playTime = MathF.Max(0f, playTime) + RandomBetween(0.5f, 1f);
        waitTime = RandomBetween(0.5f, 1f);
        m_Laser?.gameObject.SetActive(true);
        m_Sparks?.Play();
    }

    private void PauseEmission()
    {
        m_Laser?.gameObject.SetActive(false);
        m_Sparks?.Stop();
        isPaused = true;
    }

    /// <summary>The next eye in turn; the beam's source moves to that eye's side of the head.</summary>
    private void PickTarget()
    {
        // The index advances before use, so with two eyes the first pick is 1, then 0.
        currentIndex = (currentIndex + 1) % m_Eyes.Count;
        target = m_Eyes[currentIndex];
        if (m_Laser is not null && m_Laser.positionCount > SourcePoint)
        {
            var source = m_Laser.GetPosition(SourcePoint);
            // Only the side changes, not the distance: source x -2 with an eye at x 0.3 becomes 2.
            m_Laser.SetPosition(SourcePoint, source with { X = MathF.Abs(source.X) * MathF.Sign(target.position.X) });
        }
        waitTime = RandomBetween(0.5f, 1f);
    }

    private Vector2 RandomInsideUnitCircle()
    {
        var angle = RandomBetween(0f, MathF.Tau);
        // The square root spreads points evenly over the disc; a plain random radius would crowd
        // the centre. A draw of 0.25 gives radius 0.5, which encloses a quarter of the area.
        var radius = MathF.Sqrt((float)random.NextDouble());
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
    }

    private float RandomBetween(float min, float max) => min + (max - min) * (float)random.NextDouble();
}
