/*
 * Checks how RemoteConfigManager and HttpRemoteConfigService bring a configuration document into
 * the static Constants: which values apply, when, and what is cached on disk. StartManager
 * installs the service and adds the manager; RunManager also steps the host until the fetch has
 * reported, then removes the manager. A LoopbackConfigServer plays the network and counts its
 * requests. Service and Constants are static, so Dispose puts them back after each test.
 */
using System.Text.Json;
using Veverovi.Engine.Core;
using Veverovi.Engine.Hosting;
using Veverovi.Engine.Storage;
using Veverovi.Engine.Tests;
using Veverovi.Game.Economy;
using Veverovi.Game.Platform;
using Veverovi.Game.Services;
using Veverovi.Game.Startup;
using Veverovi.Game.Tests.Services;

namespace Veverovi.Game.Tests.Startup;

public sealed class RemoteConfigTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// The service keeps its cache here; a folder of its own for each test stops one test from
    /// reading another's document.
    /// </summary>
    private readonly string _dataFolder = Directory.CreateTempSubdirectory("veverovi-remote-").FullName;

    public RemoteConfigTests() => DataManager.Use(KeyValueStore.InMemory());

    public void Dispose()
    {
        RemoteConfigManager.Service = null;
        Constants.RestoreStartValues();
        Directory.Delete(_dataFolder, recursive: true);
    }

    [Fact]
    public void Without_values_of_its_own_the_service_yields_the_built_in_record()
    {
        // With no address there is no server to ask, yet one update is still announced.
        var updates = RunManager(address: null);
        Assert.Equal(1, updates);
        Assert.Equal(10, Constants.DEFAULT_DIAMONDS);
        Assert.Equal(100, Constants.DEFAULT_SPARKPLUG_VALUE);
        Assert.Equal(0, Constants.GIFT_BUNDLE_DISPLAY_HOURS);
        // Only costs of zero or more are counted, so negative entries do not add to the five.
        Assert.Equal(5, Constants.UNLOCK_CHARACTER_COST.Count(cost => cost >= 0));
    }

    [Fact]
    public void Fetched_switches_apply_and_an_unlock_of_zero_leaves_the_switch_as_it_was()
    {
        // Both switches start on, so that a served zero can show its two effects: this one is
        // turned off, the other stays on.
        Constants.RESEARCH_UPGRADES_HALVED = true;
        Constants.UNLOCK_FIRST_THREE_CHARACTERS = true;
        var document = JsonSerializer.Serialize(new Dictionary<string, object>
        {
            ["Research_Upgrades_Halved"] = 0,
            ["UNLOCK_FIRST_THREE_CHARACTERS"] = 0,
            ["Character_Unlock_RV"] = 1,
            ["DIAMOND_RV_ALLOCATION"] = 7,
        });
        using var server = new LoopbackConfigServer(document);
        var updates = RunManager(server.Address);
        Assert.Equal(1, updates);
        Assert.False(Constants.RESEARCH_UPGRADES_HALVED);
        Assert.True(Constants.UNLOCK_FIRST_THREE_CHARACTERS);
        Assert.True(Constants.UNLOCK_CHARACTER_THROUGH_RV);
        // This switch is kept in the data store as well as in Constants.
        Assert.Equal(1, DataManager.GetInt(DataKeys.UnlockCharacterThroughRv));
        Assert.Equal(7, Constants.DIAMOND_RV_ALLOCATION);
        Assert.True(File.Exists(Path.Combine(_dataFolder, HttpRemoteConfigService.CacheFileName)));
    }

    [Fact]
    public void Nothing_is_applied_until_the_ad_network_reports_its_start()
    {
        // Holds back the network's start report, so the test decides when it comes; it must be in
        // place before the manager is added.
        var network = new ScriptedAdNetwork { startsAtOnce = false };
        AdsManager.Ensure(network);
        using var server = new LoopbackConfigServer("""{"DIAMOND_RV_ALLOCATION": 7}""");
        var manager = StartManager(server.Address);
        var reported = false;
        RemoteConfigManager.Service!.FetchCompleted += _ => reported = true;
        // The answer arrives on another thread but is noticed here through host steps, so the loop
        // sleeps and steps by turns, for at least five seconds before giving up.
        for (var attempt = 0; attempt < 500 && !reported; attempt++)
        {
            Thread.Sleep(10);
            _host.Step();
        }
        // Extra frames give the manager the chance to apply the values too early, which the check
        // for the built-in 5 would catch.
        _host.StepFrames(10);
        Assert.True(reported);
        Assert.False(manager.isMoPubSDKInitialized);
        Assert.Equal(5, Constants.DIAMOND_RV_ALLOCATION);

        network.ReportInitialized();
        _host.StepFrames(5);
        Assert.Equal(7, Constants.DIAMOND_RV_ALLOCATION);
    }

    [Fact]
    public void A_fresh_cache_is_used_without_asking_the_network_and_a_bad_answer_keeps_it()
    {
        // This first run fills the cache with 3; its server is closed before the next run starts.
        using (var good = new LoopbackConfigServer("""{"DIAMOND_RV_ALLOCATION": 3}"""))
        {
            RunManager(good.Address);
        }
        using var bad = new LoopbackConfigServer("not json");
        RunManager(bad.Address);
        // The wall clock has not moved, so the cache is still fresh and the second server is not
        // asked.
        Assert.Equal(0, bad.Requests);
        Assert.Equal(3, Constants.DIAMOND_RV_ALLOCATION);

        // One minute past the expiry makes the next run ask the server, whose answer cannot be
        // read as JSON; the cached 3 has to stay.
        _host.ManualWallClock.Advance(HttpRemoteConfigService.DefaultExpiry + TimeSpan.FromMinutes(1));
        using var log = new LogCapture();
        RunManager(bad.Address);
        Assert.Equal(1, bad.Requests);
        Assert.Equal(3, Constants.DIAMOND_RV_ALLOCATION);
        Assert.Contains(log.Entries, e => e.Message.Contains("not a JSON object"));
    }

    [Fact]
    public void A_value_outside_its_range_keeps_its_default_while_the_rest_applies_and_the_document_is_not_cached()
    {
        // DEFAULT_MEGAPHONE_VALUE is the document's key for DEFAULT_SPARKPLUG_VALUE. The settings
        // are a nested object here, with one value out of range and one good.
        using var server = new LoopbackConfigServer("""{"general_settings": {"DEFAULT_DIAMONDS": -5, "DEFAULT_MEGAPHONE_VALUE": 250}}""");

        RunManager(server.Address);

        Assert.Equal(250, Constants.DEFAULT_SPARKPLUG_VALUE);
        Assert.Equal(10, Constants.DEFAULT_DIAMONDS);
        Assert.False(File.Exists(Path.Combine(_dataFolder, HttpRemoteConfigService.CacheFileName)));
    }

    private RemoteConfigManager StartManager(Uri? address)
    {
        // Set before the component is added, so the manager finds this service from its first
        // moment.
        RemoteConfigManager.Service = new HttpRemoteConfigService(address, _dataFolder, _host, _host.ManualWallClock);
        return new GameObject("RemoteConfig").AddComponent<RemoteConfigManager>();
    }

    /// <summary>Runs a manager until its fetch has reported, the network answering on its own threads.</summary>
    private int RunManager(Uri? address)
    {
        var updates = 0;
        void Count() => updates++;
        RemoteConfigManager.OnRemoteConfigsUpdate += Count;
        var reported = false;
        try
        {
            var manager = StartManager(address);
            RemoteConfigManager.Service!.FetchCompleted += _ => reported = true;
            for (var attempt = 0; attempt < 500 && !reported; attempt++)
            {
                Thread.Sleep(10);
                _host.Step();
            }
            // A few frames more let the manager apply what was fetched and announce the update.
            _host.StepFrames(5);
            // Removed within a further step, so that a test calling this twice does not have two
            // managers at work.
            GameObject.Destroy(manager.gameObject);
            _host.Step();
        }
        finally
        {
            // The event is static; detaching in the finally block keeps the counter from outliving
            // a run that throws.
            RemoteConfigManager.OnRemoteConfigsUpdate -= Count;
        }
        return updates;
    }
}
