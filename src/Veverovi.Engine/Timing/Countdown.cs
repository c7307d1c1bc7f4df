namespace Veverovi.Engine.Timing;

/// <summary>
/// A wait counted down in an update, for something that comes back all session long: a delayed call would be a
/// new tween and a new delegate every time.
/// </summary>
public struct Countdown
{
    private float _left;

    /// <summary>Starts the wait over; 0 or less stops it.</summary>
    public void Start(float seconds) => _left = seconds;

    public void Stop() => _left = 0f;

    /// <summary>Counts <paramref name="deltaTime"/> off the wait; true on the one step that ends it.</summary>
    public bool Ends(float deltaTime)
    {
        if (_left <= 0f)
        {
            return false;
        }
        _left -= deltaTime;
        return _left <= 0f;
    }
}
