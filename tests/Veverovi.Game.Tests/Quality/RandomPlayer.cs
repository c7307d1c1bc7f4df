using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.UI;
using Veverovi.Game.Tests.Gameplay;

namespace Veverovi.Game.Tests.Quality;

/// <summary>
/// A restless player: each turn it operates one control a player could reach right now (active, interactable
/// and front-most under its own centre), picked by a seeded random, through the scripted input, then waits a
/// little. Scroll views are dragged or wheeled, everything else is tapped.
/// </summary>
internal sealed class RandomPlayer
{
    private const int MostWaitFrames = 20;
    private const int DragFrames = 6;
    private const float MostDragDistance = 600f;

    private readonly PlaySession _session;
    private readonly Random _random;

    public RandomPlayer(PlaySession session, int seed)
    {
        _session = session;
        _random = new Random(seed);
    }

    /// <summary>Plays one turn and says what it did, for the failure message.</summary>
    public string PlayTurn()
    {
        var controls = ReachableControls();
        var action = controls.Count == 0 ? "waited" : Operate(controls[_random.Next(controls.Count)]);
        _session.Host.StepFrames(_session.Input.pendingFrames + 1 + _random.Next(MostWaitFrames));
        return action;
    }

    private string Operate(Behaviour control)
    {
        var centre = UiQuery.CentreOf(control.gameObject)!.Value;
        if (control is not ScrollRect)
        {
            _session.Input.Click(centre);
            return $"tapped {control.gameObject.name}";
        }
        var distance = (float)(_random.NextDouble() * 2 - 1) * MostDragDistance;
        if (_random.Next(2) == 0)
        {
            _session.Input.Drag(centre, centre + new Vector2(0f, distance), DragFrames);
            return $"dragged {control.gameObject.name} by {distance:0}";
        }
        var notches = _random.Next(-3, 4);
        _session.Input.Wheel(notches, centre);
        return $"wheeled {control.gameObject.name} by {notches}";
    }

    private List<Behaviour> ReachableControls()
    {
        var scenes = _session.Host.Scenes;
        return scenes.FindObjectsOfType<Selectable>().Where(control => control.IsInteractable()).Cast<Behaviour>()
            .Concat(scenes.FindObjectsOfType<ScrollRect>())
            .Where(control => control.isActiveAndEnabled && IsFrontMostAtItsCentre(control))
            .ToList();
    }

    private bool IsFrontMostAtItsCentre(Behaviour control)
    {
        if (UiQuery.CentreOf(control.gameObject) is not { } centre || UiQuery.TopmostAt(_session.Host, centre) is not { } hit)
        {
            return false;
        }
        // A scroll view's centre shows one of its rows: that still belongs to it.
        return hit.transform.IsChildOf(control.transform);
    }
}
