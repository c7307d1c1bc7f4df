/*
 * Checks the rating prompt against a store page that only counts its openings. The page is put
 * into the static StorePage before each test and replaced by NoStorePage afterwards. Ask shows the
 * prompt and Press taps one of its buttons, each letting the screen settle. The outcome is read
 * from the saved RateUs value, the count of openings and the reported analytics names.
 */
using Veverovi.Game.Economy;
using Veverovi.Game.Gameplay;
using Veverovi.Game.Platform;
using Veverovi.Game.Tests.Gameplay;
using Veverovi.Game.UI.Screens;
using Veverovi.Game.UI.Settings;
using Veverovi.Game.UI.UIScreenManager;

namespace Veverovi.Game.Tests.UI.SideScreens;

/// <summary>The rating prompt: "not now" puts it off, "rate" ends it for good and opens the store page only where one is configured.</summary>
public sealed class RateUsViewTests : IDisposable
{
    private const string Body = "RateUsViewContent/Card/Body/";
    private readonly PlaySession _session = new();
    private readonly RecordedStorePage _page = new();

    /// <summary>
    /// Field initialisers run before this body, so the session already exists when the page is put
    /// in place.
    /// </summary>
    public RateUsViewTests() => StorePage.Use(_page);

    private static RateUsView prompt => UIManager.GetScreen<RateUsView>();

    public void Dispose()
    {
        StorePage.Use(new NoStorePage());
        _session.Dispose();
    }

    [Fact]
    public void Not_now_puts_the_prompt_off_until_it_is_asked_again()
    {
        Ask();
        Press("Button-NotNow");

        // The value stays 0, which lets the next request show the prompt again.
        Assert.Equal(0, DataManager.GetInt(DataKeys.RateUs));
        Ask();
        Assert.True(prompt.IsScreenActive());
        // The second Show event proves that the prompt was opened anew and had not merely stayed
        // open.
        Assert.Equal(["RateUs_Popup_Show", "RateUs_Popup_NotNow", "RateUs_Popup_Show"], _session.Analytics.Names.Where(name => name.StartsWith("RateUs")));
    }

    /// <summary>
    /// Without a configured page nothing is opened, yet the player is still thanked and the value
    /// still becomes 1.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Rate_opens_the_configured_page_thanks_the_player_and_is_never_asked_again(bool configured, int opened)
    {
        _page.configured = configured;
        Ask();
        Press("Button-RateUs");

        Assert.Equal(opened, _page.opened);
        Assert.True(UIManager.GetScreen<FloaterView>().IsScreenActive());
        Assert.Equal(1, DataManager.GetInt(DataKeys.RateUs));
        // The request is made again in full; the saved 1 is what keeps the prompt hidden.
        Ask();
        Assert.False(prompt.IsScreenActive());
    }

    /// <summary>
    /// All three parse as a Uri, so the refusal has to come from DesktopStorePage, which then
    /// reports a null address.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/veverovi", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    public void The_desktop_store_page_accepts_only_a_web_address(string address, bool accepted) =>
        Assert.Equal(accepted, new Veverovi.Desktop.DesktopStorePage(new Uri(address)).address is not null);

    private void Ask()
    {
        prompt.ShowRateUS();
        Settle();
    }

    private void Press(string button)
    {
        _session.Tap(prompt.transform.Find(Body + button)!);
        Settle();
    }

    private void Settle()
    {
        _session.Host.StepFrames(_session.Input.pendingFrames + 1);
        _session.Host.RunFor(SideScreenAnimation.InDuration + 0.3f);
    }

    private sealed class RecordedStorePage : IStorePage
    {
        public bool configured { get; set; } = true;
        public int opened { get; private set; }

        /// <summary>
        /// Worked out at each read, so a test can change configured after the page is in use.
        /// </summary>
        public Uri? address => configured ? new Uri("https://veverovi.games/store") : null;

        public bool Open()
        {
            if (address is null)
            {
                return false;
            }
            // Reached only with an address, so opened stays 0 for an unconfigured page.
            opened++;
            return true;
        }
    }
}
