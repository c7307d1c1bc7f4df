using System.Runtime.CompilerServices;
using Veverovi.Engine.Hosting;
using Veverovi.Engine.Text;

namespace Veverovi.Engine.UI;

/// <summary>
/// The UI of one host: its canvases in drawing order, the fonts texts measure with, and the stages that
/// route input, lay out and draw. <see cref="Install"/> adds the input and layout stages; the backend adds
/// the draw stage after its 3D pass.
/// </summary>
public sealed class UserInterface
{
    public const string MediumFontName = "Quicksand-Medium";
    public const string BoldFontName = "Quicksand-Bold";

    private static readonly ConditionalWeakTable<GameHost, UserInterface> ByHost = new();
    private static readonly Font FallbackFont = new("fallback", null, FontMetrics.Fallback);

    private readonly List<Canvas> _canvases = new();
    private bool _orderDirty;

    private UserInterface(GameHost host) => this.host = host;

    public GameHost host { get; }

    /// <summary>Where texts find their fonts; without one they measure with plain fallback metrics.</summary>
    public FontLibrary? fonts { get; set; }

    public EventSystem? eventSystem { get; private set; }

    public UiLayoutStage? layoutStage { get; private set; }

    /// <summary>The enabled canvases, back to front: lower sort order first, then in the order they were enabled.</summary>
    public IReadOnlyList<Canvas> canvases
    {
        get
        {
            if (_orderDirty)
            {
                SortCanvases();
            }
            return _canvases;
        }
    }

    public static UserInterface Of(GameHost host) => ByHost.GetValue(host, static h => new UserInterface(h));

    /// <summary>Adds the event system (input phase) and the layout stage (layout phase) to the host.</summary>
    public static UserInterface Install(GameHost host, IInputSource input, FontLibrary? fonts = null)
    {
        var ui = Of(host);
        if (ui.eventSystem is not null)
        {
            throw new InvalidOperationException("The UI is already installed on this host");
        }
        ui.fonts = fonts;
        ui.eventSystem = new EventSystem(ui, input);
        ui.layoutStage = new UiLayoutStage(ui);
        host.AddStage(FramePhase.Input, ui.eventSystem);
        host.AddStage(FramePhase.Layout, ui.layoutStage);
        return ui;
    }

    /// <summary>A draw stage for <paramref name="renderer"/>; the backend adds it to the draw phase after the 3D stage.</summary>
    public UiDrawStage CreateDrawStage(IRenderer renderer) => new(this, renderer);

    public Font FontFor(FontWeight weight)
    {
        if (fonts is null)
        {
            return FallbackFont;
        }
        return fonts.Get(weight == FontWeight.Bold ? BoldFontName : MediumFontName);
    }

    internal void Register(Canvas canvas)
    {
        if (!_canvases.Contains(canvas))
        {
            _canvases.Add(canvas);
            _orderDirty = true;
        }
    }

    internal void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    internal void SortOrderChanged() => _orderDirty = true;

    private void SortCanvases()
    {
        // A stable insertion sort: equal sort orders keep the order in which they were enabled.
        for (var i = 1; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            var j = i - 1;
            while (j >= 0 && _canvases[j].sortingOrder > canvas.sortingOrder)
            {
                _canvases[j + 1] = _canvases[j];
                j--;
            }
            _canvases[j + 1] = canvas;
        }
        _orderDirty = false;
    }
}
