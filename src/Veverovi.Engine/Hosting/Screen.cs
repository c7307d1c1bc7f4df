using Veverovi.Engine.Core;

namespace Veverovi.Engine.Hosting;

/// <summary>
/// Facts about the screen the game draws on, in canvas pixels (origin top-left, y down, the same space as
/// pointer positions). Orientation is requested by the game and applied at once: width and height swap and
/// the safe area turns with the device. The backend listens to <see cref="changed"/> to lay out its window.
/// </summary>
public sealed class Screen
{
    private ScreenInsets _portraitInsets;

    /// <summary>A portrait screen of the given size with no cut-outs.</summary>
    public Screen(int portraitWidth, int portraitHeight)
    {
        RequirePositive(portraitWidth, portraitHeight);
        width = Math.Min(portraitWidth, portraitHeight);
        height = Math.Max(portraitWidth, portraitHeight);
    }

    public int width { get; private set; }
    public int height { get; private set; }

    public ScreenOrientation orientation { get; private set; } = ScreenOrientation.Portrait;

    /// <summary>The part of the screen no cut-out covers, in the current orientation.</summary>
    public Rect safeArea
    {
        get
        {
            var insets = orientation == ScreenOrientation.Portrait ? _portraitInsets : _portraitInsets.TurnedToLandscapeLeft();
            var left = Math.Clamp(insets.Left, 0f, width);
            var top = Math.Clamp(insets.Top, 0f, height);
            var right = Math.Clamp(insets.Right, 0f, width - left);
            var bottom = Math.Clamp(insets.Bottom, 0f, height - top);
            return new Rect(left, top, width - left - right, height - top - bottom);
        }
    }

    /// <summary>
    /// How large the player wants the canvas drawn, as a multiple of the standard window (1 draws it in the standard
    /// window). The canvas itself keeps its size; a desktop window follows <see cref="scaleChanged"/>.
    /// </summary>
    public float scale { get; private set; } = 1f;

    /// <summary>Raised after <see cref="scale"/> changed.</summary>
    public event Action<float>? scaleChanged;

    public void SetScale(float value)
    {
        if (!float.IsFinite(value) || value <= 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(value), $"a drawing scale must be positive, not {value}");
        }
        if (value == scale)
        {
            return;
        }
        scale = value;
        scaleChanged?.Invoke(value);
    }

    /// <summary>Raised after the size, the orientation or the safe area changed.</summary>
    public event Action<Screen>? changed;

    /// <summary>Turns the screen; the long side becomes the height in portrait and the width in landscape.</summary>
    public void RequestOrientation(ScreenOrientation requested)
    {
        if (requested == orientation)
        {
            return;
        }
        orientation = requested;
        (width, height) = (height, width);
        changed?.Invoke(this);
    }

    /// <summary>Sets the size in the current orientation, as the backend's canvas reports it.</summary>
    public void Resize(int newWidth, int newHeight)
    {
        RequirePositive(newWidth, newHeight);
        if (newWidth == width && newHeight == height)
        {
            return;
        }
        (width, height) = (newWidth, newHeight);
        changed?.Invoke(this);
    }

    /// <summary>The cut-outs of the device held upright; the landscape safe area is derived from them.</summary>
    public void SetPortraitInsets(ScreenInsets insets)
    {
        if (insets.Left < 0f || insets.Top < 0f || insets.Right < 0f || insets.Bottom < 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(insets), $"screen insets cannot be negative: {insets}");
        }
        _portraitInsets = insets;
        changed?.Invoke(this);
    }

    private static void RequirePositive(int newWidth, int newHeight)
    {
        if (newWidth <= 0 || newHeight <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(newWidth), $"a screen needs a positive size, not {newWidth} x {newHeight}");
        }
    }
}
