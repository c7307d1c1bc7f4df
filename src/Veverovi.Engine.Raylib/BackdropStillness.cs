namespace Veverovi.Engine.Raylib;

/// <summary>
/// Decides, frame by frame, when a backdrop's picture is worth keeping. A view seen in two frames in a row is
/// kept and then laid down for as long as it lasts; a view that changes every frame (a zoom, a window being
/// resized) shades the surface itself, so a moving camera never pays for pictures it throws away at once.
/// </summary>
public sealed class BackdropStillness
{
    private BackdropView? _last;
    private bool _kept;
    private bool _refused;

    public BackdropStep Next(in BackdropView view)
    {
        if (_last != view)
        {
            (_last, _kept, _refused) = (view, false, false);
            return BackdropStep.DrawSurface;
        }
        if (_refused)
        {
            return BackdropStep.DrawSurface;
        }
        if (_kept)
        {
            return BackdropStep.LayDownPicture;
        }
        _kept = true;
        return BackdropStep.KeepPicture;
    }

    /// <summary>
    /// No picture of the current view could be made, or it would leave part of the stage bare: the surface is
    /// shaded for as long as this view lasts, and the next view that holds still is tried again.
    /// </summary>
    public void CouldNotKeep() => _refused = true;
}
