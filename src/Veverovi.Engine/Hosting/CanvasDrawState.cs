using Veverovi.Engine.Core;
using Veverovi.Engine.Diagnostics;

namespace Veverovi.Engine.Hosting;

/// <summary>
/// The drawing state every renderer keeps: pushed clips intersect, pushed alphas multiply, and 3D
/// drawing happens only inside a 3D pass. Popping more than was pushed is a bug in the caller and throws.
/// </summary>
public sealed class CanvasDrawState
{
    private readonly Stack<Rect> _clips = new();
    private readonly Stack<float> _alphas = new();

    public CanvasDrawState(Rect canvas)
    {
        Canvas = canvas;
    }

    public Rect Canvas { get; }

    public Rect Clip => _clips.Count > 0 ? _clips.Peek() : Canvas;

    public bool IsClipped => _clips.Count > 0;

    public float Alpha => _alphas.Count > 0 ? _alphas.Peek() : 1f;

    public bool In3D { get; private set; }

    public void PushClip(Rect rect) => _clips.Push(Clip.Intersect(rect));

    public void PopClip()
    {
        if (!_clips.TryPop(out _))
        {
            throw new InvalidOperationException("PopClip without a matching PushClip");
        }
    }

    public void PushAlpha(float alpha) => _alphas.Push(Alpha * Math.Clamp(alpha, 0f, 1f));

    public void PopAlpha()
    {
        if (!_alphas.TryPop(out _))
        {
            throw new InvalidOperationException("PopAlpha without a matching PushAlpha");
        }
    }

    /// <summary>The colour as it will be drawn under the current alpha.</summary>
    public Color Apply(Color color) => color with { A = color.A * Alpha };

    /// <summary>
    /// Ends a frame. Pushes left open are a drawing bug: logged and cleared, so one faulty widget
    /// cannot clip or fade every later frame.
    /// </summary>
    public void EndFrame()
    {
        if (_clips.Count > 0 || _alphas.Count > 0)
        {
            Log.Error($"A frame ended with {_clips.Count} clip and {_alphas.Count} alpha pushes still open");
            _clips.Clear();
            _alphas.Clear();
        }
    }

    public void Begin3D()
    {
        if (In3D)
        {
            throw new InvalidOperationException("Begin3D inside a 3D pass");
        }
        In3D = true;
    }

    public void Require3D()
    {
        if (!In3D)
        {
            throw new InvalidOperationException("3D drawing outside Begin3D/End3D");
        }
    }

    public void End3D()
    {
        Require3D();
        In3D = false;
    }
}
