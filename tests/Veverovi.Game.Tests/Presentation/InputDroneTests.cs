/*
 * Covers the drone that visits the stage: how long a visit lasts, when it comes and goes, how it
 * is sent home, and when a tap on it counts. The time budget is tested on a bare `DroneVisit`; the
 * other tests play simulated seconds on an `InputStage` and watch `isVisiting`, the drone's
 * position and its tap callback. `Constants` holds static values, so they are restored before and
 * after each case.
 */
using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Game.Economy;
using Veverovi.Game.Presentation.Input;

namespace Veverovi.Game.Tests.Presentation;

public sealed class InputDroneTests : IDisposable
{
    private readonly InputStage _stage = new();
    private readonly DroneManager _drone;

    public InputDroneTests()
    {
        Constants.RestoreStartValues();
        _drone = _stage.Rig.drone!;
        // A fixed seed makes flights and pauses repeat from run to run.
        _drone.random = new Random(5);
    }

    public void Dispose()
    {
        _stage.Dispose();
        Constants.RestoreStartValues();
    }

    private Vector2 DronePosition => _drone.m_DroneRect!.anchoredPosition;

    /// <summary>
    /// Flights and hovers both use up the 15 seconds, and the visit ends after the hover that
    /// brings them to 0 or below. With flight 1 and stay 5, the time left after each hover is 9, 3
    /// and -3, so there are three hovers.
    /// </summary>
    [Theory]
    [InlineData(1f, 5f, 3, -3f)]
    [InlineData(0f, 5f, 3, 0f)]
    [InlineData(0f, 7.5f, 2, 0f)]
    [InlineData(4f, 5f, 2, -3f)]
    public void A_visit_lasts_as_many_hovers_as_fit_into_fifteen_seconds(float flight, float stay, int hovers, float lastLeft)
    {
        var visit = new DroneVisit();
        var count = 0;
        var left = 0f;
        visit.Flew(flight);
        while (true)
        {
            count++;
            // Worked out before `Hovered`, which refills the time when the visit ends.
            left = visit.droneTime - stay;
            if (visit.Hovered(stay))
            {
                break;
            }
            visit.Flew(flight);
        }

        Assert.Equal(hovers, count);
        Assert.Equal(lastLeft, left, 3);
        Assert.Equal(DroneVisit.DroneOnScreenTime, visit.droneTime);
    }

    [Fact]
    public void A_first_visit_comes_after_the_long_wait_stays_about_fifteen_seconds_and_parks_again()
    {
        var parked = DronePosition;
        _drone.StartMoveDrone(additionalDelay: true);
        _stage.Play(Constants.RANDOMRV_START_TIME_SECONDS - 0.1f);
        Assert.False(_drone.isVisiting);
        Assert.Equal(parked, DronePosition);

        _stage.Play(0.5f);
        Assert.True(_drone.isVisiting);
        var away = SecondsUntil(visiting: false, 60f);
        Assert.InRange(away, DroneVisit.DroneOnScreenTime, DroneVisit.DroneOnScreenTime + _drone.droneStayTime + 1f);
        Assert.Equal(parked, DronePosition);

        var range = Constants.RANDOMRV_WAIT_TIME_SECONDS;
        var pause = SecondsUntil(visiting: true, range.Y + 1f);
        Assert.InRange(pause, range.X, range.Y + 0.1f);
    }

    /// <summary>
    /// Steps single frames of 1/60 second and returns the time taken, or about `limit` if the state
    /// never comes. Callers choose a limit above their accepted range, so a timeout fails their
    /// assertion.
    /// </summary>
    private float SecondsUntil(bool visiting, float limit)
    {
        var seconds = 0f;
        while (_drone.isVisiting != visiting && seconds < limit)
        {
            _stage.Host.Step();
            seconds += 1f / 60f;
        }
        return seconds;
    }

    [Fact]
    public void Leaving_early_sends_the_drone_home_at_double_speed()
    {
        _drone.StartMoveDrone(additionalDelay: true);
        _stage.Play(Constants.RANDOMRV_START_TIME_SECONDS + 3f);
        // Measured before leaving, while the drone is still away; the extra 0.05 seconds below
        // allow for whole frames.
        var home = Vector2.Distance(DronePosition, DroneBuilder.ParkedPosition) / (2f * _drone.movementSpeed);

        _drone.ExitMoveDrone();
        _stage.Play(home + 0.05f);

        Assert.False(_drone.isVisiting);
        Assert.Equal(DroneBuilder.ParkedPosition, DronePosition);
        Assert.Equal(DroneVisit.DroneOnScreenTime, _drone.droneTime);
    }

    [Theory]
    [InlineData(false, true, 1)]
    [InlineData(true, true, 0)]
    [InlineData(false, false, 0)]
    public void A_tap_on_the_drone_opens_its_offer_while_it_visits_unless_a_panel_is_shown(bool panelShown, bool visiting, int taps)
    {
        var opened = 0;
        _drone.droneTapped = () => opened++;
        var panel = new GameObject("Panel");
        panel.SetActive(panelShown);
        _stage.Rig.inputManager.uiObjects.Add(panel);
        if (visiting)
        {
            _drone.StartMoveDrone(additionalDelay: true);
            _stage.Play(Constants.RANDOMRV_START_TIME_SECONDS + 0.5f);
            // Stops the flight, so the drone stays at the position set next instead of moving away
            // from the click.
            Engine.Tweening.Tweens.Kill(_drone);
        }
        // The drone is put here in the idle case too, so only its not visiting can stop that tap.
        _drone.m_DroneRect!.anchoredPosition = new Vector2(800f, 400f);
        _stage.Play(0.1f);

        _stage.Input.Click(_drone.m_DroneRect.canvasRect.Center);
        _stage.Play();

        Assert.Equal(taps, opened);
    }
}
