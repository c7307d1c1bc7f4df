using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.Diagnostics;
using Veverovi.Engine.Scene3D;
using Veverovi.Engine.Tweening;
using Veverovi.Engine.UI;
using Veverovi.Game.Economy;
using Veverovi.Game.UI.Widgets;

namespace Veverovi.Game.Presentation.Input;

/// <summary>
/// Flies the offer drone over the screen now and then: it comes in after a wait, visits random points of its
/// areas for about <see cref="DroneVisit.DroneOnScreenTime"/> seconds, hovering at each, and leaves again.
/// A 3D collider named <see cref="StageColliders.Drone"/> follows it so the stage's ray finds it.
/// </summary>
public sealed class DroneManager : Behaviour
{
    public const float DroneIconDistance = 4f;

    private readonly DroneVisit _visit = new();

    /// <summary>The drone's rectangle on the canvas; its anchored position moves.</summary>
    public RectTransform? m_DroneRect { get; set; }

    /// <summary>Canvas rectangles the drone may visit, by their anchored position and size.</summary>
    public List<RectTransform> m_DroneAreaRects { get; } = new();

    /// <summary>The 3D stand-in that the stage's ray hits, kept under the drone's place on screen.</summary>
    public Transform? m_3dIcon { get; set; }

    public Camera? stageCamera { get; set; }

    /// <summary>Where the drone parks off screen between visits.</summary>
    public Vector2 m_DroneIntialPosition { get; private set; }

    /// <summary>Canvas units per second.</summary>
    public float movementSpeed { get; set; } = 500f;

    public float droneStayTime { get; set; } = 5f;

    public float droneTime => _visit.droneTime;

    /// <summary>True from the moment the drone sets off until it is parked again.</summary>
    public bool isVisiting { get; private set; }

    /// <summary>The gift crate the drone carries on every other visit; a tap then opens the gift box.</summary>
    public GameObject? m_GiftCrate { get; set; }

    /// <summary>Visits begun since the game started.</summary>
    public int visits { get; private set; }

    /// <summary>True while the drone brings a gift box rather than a sponsor break: on every second visit.</summary>
    public bool carriesGift => visits > 0 && visits % 2 == 0;

    /// <summary>What a tap on the drone opens; the random-offer screen sets it.</summary>
    public Action? droneTapped { get; set; }

    public Random random { get; set; } = new();

    /// <summary>Schedules the next visit: after the first-visit wait, or after a random pause.</summary>
    public void StartMoveDrone(bool additionalDelay)
    {
        Tweens.Kill(this);
        var wait = additionalDelay ? MathF.Max(0f, Constants.RANDOMRV_START_TIME_SECONDS) : RandomPause();
        Tweens.DelayedCall(this, wait, Enter);
    }

    /// <summary>Sends the drone home at once and schedules the next visit.</summary>
    public void ExitMoveDrone()
    {
        Tweens.Kill(this);
        _visit.Begin();
        Fly(m_DroneIntialPosition, 2f * movementSpeed, Parked);
    }

    /// <summary>A tap reaches the offer only while the drone is out; parked above the screen it is not there to catch.</summary>
    public void Tap()
    {
        if (isVisiting)
        {
            droneTapped?.Invoke();
        }
    }

    protected override void Awake()
    {
        if (m_DroneRect is not null)
        {
            m_DroneIntialPosition = m_DroneRect.anchoredPosition;
        }
    }

    protected override void LateUpdate()
    {
        if (m_3dIcon is null || stageCamera is null || m_DroneRect is null)
        {
            return;
        }
        var ray = stageCamera.ScreenPointToRay(m_DroneRect.canvasRect.Center);
        m_3dIcon.position = ray.GetPoint(DroneIconDistance);
    }

    private void Enter()
    {
        isVisiting = true;
        visits++;
        m_GiftCrate?.Show(carriesGift);
        _visit.Begin();
        _visit.Flew(Fly(RandomPoint(), 1.5f * movementSpeed, Hover));
    }

    private void Hover() => Tweens.DelayedCall(this, droneStayTime, AfterHover);

    private void AfterHover()
    {
        if (_visit.Hovered(droneStayTime))
        {
            Fly(m_DroneIntialPosition, 2f * movementSpeed, Parked);
            return;
        }
        _visit.Flew(Fly(RandomPoint(), movementSpeed, Hover));
    }

    private void Parked()
    {
        isVisiting = false;
        var pause = RandomPause();
        Log.Info($"Drone: parked after visit {visits}; the next comes in {pause:0.0} s");
        Tweens.DelayedCall(this, pause, Enter);
    }

    /// <summary>Moves the drone in a straight line at the given speed; answers the flight's seconds.</summary>
    private float Fly(Vector2 point, float speed, Action arrived)
    {
        if (m_DroneRect is not { } drone)
        {
            return 0f;
        }
        var seconds = Vector2.Distance(drone.anchoredPosition, point) / speed;
        Tweens.Sequence(this)
            .Append(drone.TweenAnchoredPosition(point, seconds).WithEase(Ease.Linear))
            .AppendCallback(arrived);
        return seconds;
    }

    private Vector2 RandomPoint()
    {
        if (m_DroneAreaRects.Count == 0)
        {
            return m_DroneIntialPosition;
        }
        var area = m_DroneAreaRects[random.Next(m_DroneAreaRects.Count)];
        var offset = new Vector2((float)random.NextDouble() - 0.5f, (float)random.NextDouble() - 0.5f);
        return area.anchoredPosition + offset * area.sizeDelta;
    }

    private float RandomPause()
    {
        // A configured range may come written the wrong way round; either way the pause lies between its ends.
        var range = Constants.RANDOMRV_WAIT_TIME_SECONDS;
        var (shortest, longest) = (MathF.Max(0f, MathF.Min(range.X, range.Y)), MathF.Max(0f, MathF.Max(range.X, range.Y)));
        return shortest + (longest - shortest) * (float)random.NextDouble();
    }
}
