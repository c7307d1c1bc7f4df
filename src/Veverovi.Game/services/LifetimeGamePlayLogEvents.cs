using Veverovi.Engine.Core;
using Veverovi.Engine.UI;
using Veverovi.Game.Economy;
using Veverovi.Game.Platform;

namespace Veverovi.Game.Services;

/// <summary>
/// Counts the time played across sessions and sends each play-time milestone once per install; remembers when
/// the player last touched the screen, so an interstitial never lands on a finger that is still playing.
/// </summary>
public sealed class LifetimeGamePlayLogEvents : Behaviour
{
    public const float TouchQuietSeconds = 2f;

    /// <summary>The milestones, in minutes of play.</summary>
    public static readonly int[] timeArray = [2, 4, 5, 7, 9, 10, 12, 15, 18, 21, 30, 40, 50, 60];

    /// <summary>The milestones' keys, made once: formatting them every frame made garbage.</summary>
    private static readonly string[] MilestoneKeys = [.. timeArray.Select(MilestoneKey)];

    private static float lastTouchtime = float.NegativeInfinity;
    private static float _now;

    public float timePlayed { get; private set; }

    /// <summary>True when the last touch is at least two seconds of engine time ago.</summary>
    public static bool CanShowInterstitial() => _now - lastTouchtime >= TouchQuietSeconds;

    public static string MilestoneKey(int minutes) => $"Time_{minutes}_Mins_Played";

    protected override void Awake() => lastTouchtime = float.NegativeInfinity;

    protected override void Start() => timePlayed = DataManager.GetFloat(DataKeys.TimePlayed);

    protected override void Update()
    {
        timePlayed += Time.deltaTime;
        _now = Time.time;
        for (var index = 0; index < timeArray.Length; index++)
        {
            var key = MilestoneKeys[index];
            if (timePlayed >= 60f * timeArray[index] && DataManager.GetInt(key) == 0)
            {
                DataManager.SetInt(key, 1);
                DataManager.Save();
                AnalyticsManager.LogEvent(key);
            }
        }
        if (EventSystem.current?.input.pointer.pressedThisFrame == true)
        {
            lastTouchtime = Time.time;
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            Persist();
        }
        else
        {
            timePlayed = DataManager.GetFloat(DataKeys.TimePlayed);
        }
    }

    protected override void OnApplicationQuit() => Persist();

    /// <summary>Writes the time played so far to the save now, so a copy taken mid-session holds it.</summary>
    public void Persist()
    {
        DataManager.SetFloat(DataKeys.TimePlayed, timePlayed);
        DataManager.Save();
    }
}
