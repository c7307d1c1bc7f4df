using Veverovi.Engine.Core;
using Veverovi.Engine.Hosting;
using Veverovi.Engine.Tweening;
using Veverovi.Engine.UI;

namespace Veverovi.Game.UI.UIScreenManager;

/// <summary>
/// A screen that covers the whole window from its own canvas above every other screen and outlives scene loads:
/// a sponsored clip, the consent walkthrough, the update prompt. It fades in; while one is open the Esc key
/// belongs to the front-most of them and never reaches the screens below.
/// </summary>
public abstract class FullWindowOverlay : BaseScreen
{
    public const float FadeInSeconds = 0.2f;

    private static readonly List<FullWindowOverlay> _open = [];

    /// <summary>What fades in as the overlay opens; the overlay hands it over with its parts.</summary>
    protected CanvasGroup? fade { get; set; }

    /// <summary>Gives the Esc key to the front-most open overlay; answers false when none is open.</summary>
    public static bool TakeEscape()
    {
        if (Prune() == 0)
        {
            return false;
        }
        _open[^1].TryClose();
        return true;
    }

    /// <summary>The front-most open overlay, or null when none is open.</summary>
    public static FullWindowOverlay? Front => Prune() == 0 ? null : _open[^1];

    public void Open()
    {
        _open.Remove(this);
        _open.Add(this);
        contextObject!.SetActive(true);
        if (fade is not null)
        {
            fade.alpha = 0f;
            fade.TweenAlpha(1f, FadeInSeconds);
        }
    }

    public void Close()
    {
        _open.Remove(this);
        contextObject!.SetActive(false);
    }

    protected override void OnDestroy() => _open.Remove(this);

    private static int Prune()
    {
        _open.RemoveAll(overlay => overlay.isDestroyed || !GameHost.HasCurrent || overlay.host != GameHost.Current || !overlay.IsScreenActive());
        return _open.Count;
    }
}
