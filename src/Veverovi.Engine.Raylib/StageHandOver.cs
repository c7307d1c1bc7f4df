namespace Veverovi.Engine.Raylib;

/// <summary>
/// When the stage goes to the graphics driver: as soon as it is drawn (see <see cref="GraphicsQueue"/>), or with the
/// rest of the frame. Handed over early, a software renderer rasterises the stage on its worker threads while the
/// interface is still being drawn, which shortens the frame; but a frame rasterised in two parts costs more
/// processor time in all. So a window with a frame cap hands the stage over early only while its frames run late,
/// and for a while after, and one without a cap always does.
/// </summary>
public sealed class StageHandOver
{
    /// <summary>A frame that took longer than this share of the cap's budget ran late.</summary>
    public const float LateShare = 1.15f;

    /// <summary>How long the early hand-over stays on after the last late frame.</summary>
    public const float HoldSeconds = 5f;

    private readonly float _budget;
    private float _holdLeft;

    /// <param name="frameCap">Frames a second the window is capped at; 0 for none.</param>
    public StageHandOver(int frameCap) => _budget = frameCap > 0 ? 1f / frameCap : 0f;

    /// <summary>Whether the next frame hands its stage over as soon as it is drawn.</summary>
    public bool Early => _budget == 0f || _holdLeft > 0f;

    /// <summary>Takes the whole time of the frame just shown, its wait for the cap included.</summary>
    public void FrameTook(float seconds)
    {
        if (_budget == 0f)
        {
            return;
        }
        _holdLeft = seconds > _budget * LateShare ? HoldSeconds : MathF.Max(0f, _holdLeft - seconds);
    }
}
