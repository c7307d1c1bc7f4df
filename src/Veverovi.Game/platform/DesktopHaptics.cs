using Veverovi.Engine.Diagnostics;

namespace Veverovi.Game.Platform;

/// <summary>A desktop has no vibration motor: impacts do nothing, which is said once in the log.</summary>
public sealed class DesktopHaptics : IHaptics
{
    private bool _told;

    public void Impact(HapticFeedback feedback)
    {
        if (!_told)
        {
            _told = true;
            Log.Info($"Haptic impacts ({feedback} first) are not felt on the desktop; they are ignored");
        }
    }
}
