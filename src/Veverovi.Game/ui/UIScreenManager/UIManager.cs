namespace Veverovi.Game.UI.UIScreenManager;

/// <summary>
/// Finds every screen once, looks them up by type and switches between them: the old screen's out animation,
/// then the new screen's in animation, with player input blocked until the new screen reports it is in.
/// </summary>
public partial class UIManager : MakeSingleton<UIManager>
{
    public static List<BaseScreen>? m_baseScreens;
    public static Dictionary<Type, BaseScreen>? m_screenMapping;

    /// <summary>Kept for the editor's test mode; the game never reads it.</summary>
    public bool isLevelTesting { get; set; }

    public static void Init()
    {
        var screens = Instance.GetComponentsInChildren<BaseScreen>();
        var mapping = new Dictionary<Type, BaseScreen>();
        foreach (var screen in screens)
        {
            if (!mapping.TryAdd(screen.GetType(), screen))
            {
                throw new InvalidOperationException($"Two screens of type {screen.GetType().Name} are registered");
            }
        }
        m_baseScreens = screens;
        m_screenMapping = mapping;
    }

    public static T GetScreen<T>() where T : class
    {
        EnsureTables();
        if (!m_screenMapping!.TryGetValue(typeof(T), out var screen))
        {
            throw new KeyNotFoundException($"No screen of type {typeof(T).Name} is registered");
        }
        return (T)(object)screen;
    }

    /// <summary>Hides the screen of type <typeparamref name="TCurrent"/> and shows the one of type <typeparamref name="TNext"/>.</summary>
    public static void Switch<TNext, TCurrent>(DataBundle? dataBundle, Action? action)
        where TNext : BaseScreen
        where TCurrent : BaseScreen
    {
        EnsureTables();
        var current = GetScreen<TCurrent>();
        m_screenMapping!.TryGetValue(typeof(TNext), out var next);
        EventSystemUtility.SetActiveInput(false);
        current.PrepareForOutAnimation(null);
        current.RunScreenOutAnimation(null, () =>
        {
            next?.PrepareForInAnimation(dataBundle);
            if (next is null)
            {
                OnNextScreenActive(action);
                return;
            }
            next.RunScreenInAnimation(null, () => OnNextScreenActive(action));
        });
    }

    private static void OnNextScreenActive(Action? action)
    {
        EventSystemUtility.SetActiveInput(true);
        action?.Invoke();
    }

    private static void EnsureTables()
    {
        if (m_baseScreens is null || m_screenMapping is null)
        {
            Init();
        }
    }
}
