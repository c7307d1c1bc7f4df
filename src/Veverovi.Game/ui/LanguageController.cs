using Veverovi.Engine.Core;
using Veverovi.Engine.Hosting;

namespace Veverovi.Game.UI;

/// <summary>
/// The one language controller of the game, kept across scene loads. The composition root sets
/// <see cref="DefaultSetup"/> before the first scene; texts are looked up with the static <see cref="GetText"/>,
/// which answers every key with itself until a controller has loaded its table.
/// </summary>
public sealed class LanguageController : Behaviour
{
    public const string LANGUAGE_FILE_NAME = LanguageSetup.LANGUAGE_FILE_NAME;
    public const string ObjectName = "LanguageController";

    private static LanguageController? _instance;

    /// <summary>What a controller made without its own setup uses.</summary>
    public static LanguageSetup? DefaultSetup { get; set; }

    /// <summary>Set before the component wakes to use something other than <see cref="DefaultSetup"/>.</summary>
    public LanguageSetup? setup { get; set; }

    public Localizer localizer { get; private set; } = null!;

    /// <summary>The controller; found in the scene or made on a new surviving object when there is none yet.</summary>
    public static LanguageController Instance
    {
        get
        {
            if (HasInstance())
            {
                return _instance!;
            }
            var controller = GameObject.Find(ObjectName)?.GetComponent<LanguageController>()
                             ?? new GameObject(ObjectName).AddComponent<LanguageController>();
            controller.BecomeInstance();
            return controller;
        }
    }

    /// <summary>Whether a live controller of the running host exists; never makes one.</summary>
    public static bool HasInstance() =>
        _instance is { isDestroyed: false } && (!GameHost.HasCurrent || _instance.host == GameHost.Current);

    public static string GetText(string str) => HasInstance() ? _instance!.localizer.GetText(str) : str;

    public GameLanguage CurrentLanguage => localizer.CurrentLanguage;

    public GameLanguage GetCurrentGameLanguage() => localizer.CurrentLanguage;

    public LanguageFont CurrentFontAsset => localizer.CurrentFontAsset;

    public event Action<GameLanguage, LanguageFont>? OnLanguageChangeEvent
    {
        add => localizer.OnLanguageChangeEvent += value;
        remove => localizer.OnLanguageChangeEvent -= value;
    }

    public void Initialize() => localizer.Initialize();

    public void SetLanguage(int index) => localizer.SetLanguage(index);

    /// <summary>The player's choice of language: applied at once and kept across restarts.</summary>
    public void ChooseLanguage(int index) => localizer.ChooseLanguage(index);

    protected override void Awake()
    {
        if (_instance == this)
        {
            return;
        }
        if (HasInstance())
        {
            DestroyAsDuplicate();
            return;
        }
        BecomeInstance();
    }

    protected override void OnDestroy()
    {
        if (_instance == this)
        {
            _instance = null;
        }
    }

    /// <summary>A second controller removes itself: its whole object, unless it shares the instance's object.</summary>
    private void DestroyAsDuplicate()
    {
        if (_instance!.gameObject == gameObject)
        {
            GameObject.Destroy(this);
        }
        else
        {
            GameObject.Destroy(gameObject);
        }
    }

    private void BecomeInstance()
    {
        _instance = this;
        GameObject.DontDestroyOnLoad(gameObject);
        localizer = new Localizer(setup ?? DefaultSetup
            ?? throw new InvalidOperationException("The language controller needs a LanguageSetup: set LanguageController.DefaultSetup at start-up"));
        Initialize();
    }
}
