namespace Veverovi.Game.UI.UIScreenManager;

/// <summary>
/// Finds every screen once, looks them up by type and switches between them: the old screen's out animation,
/// then the new screen's in animation, with player input blocked until the new screen reports it is in. A
/// screen step that throws gives input back before the error travels on, so one faulty screen cannot leave
/// the whole game deaf to touches.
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

    /// <summary>Every registered screen, in the order they are drawn.</summary>
    public static IReadOnlyList<BaseScreen> Screens
    {
        get
        {
            EnsureTables();
            return m_baseScreens!;
        }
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

    /// <summary>
    /// Closes the front-most shown screen that agrees to close (screens later in the tree are drawn over earlier
    /// ones); answers false when none does.
    /// </summary>
    public static bool CloseTopScreen()
    {
        EnsureTables();
        for (var i = m_baseScreens!.Count - 1; i >= 0; i--)
        {
            var screen = m_baseScreens[i];
            if (!screen.isDestroyed && screen.IsScreenActive() && screen.TryClose())
            {
                return true;
            }
        }
        return false;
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
        UnblockingOnFailure(() =>
        {
            current.PrepareForOutAnimation(null);
            current.RunScreenOutAnimation(null, () => UnblockingOnFailure(() => ShowNext(next, dataBundle, action)));
        });
    }

    /// <summary>Only the prepare step receives the bundle; the in animation runs without one.</summary>
    private static void ShowNext(BaseScreen? next, DataBundle? dataBundle, Action? action)
    {
        if (next is null)
        {
            OnNextScreenActive(action);
            return;
        }
        next.PrepareForInAnimation(dataBundle);
        next.RunScreenInAnimation(null, () => OnNextScreenActive(action));
    }

    private static void OnNextScreenActive(Action? action)
    {
        EventSystemUtility.SetActiveInput(true);
        action?.Invoke();
    }

    private static void UnblockingOnFailure(Action step)
    {
        try
        {
            step();
        }
        catch
        {
            EventSystemUtility.SetActiveInput(true);
            throw;
        }
    }

    private static void EnsureTables()
    {
        if (m_baseScreens is null || m_screenMapping is null)
        {
            Init();
        }
    }
}
