using System.Text.Json.Serialization;

namespace Veverovi.Game.Economy;

/// <summary>
/// The prestige record, stored as JSON under "prestige". <see cref="prestigeValue"/> grows while
/// playing and becomes part of the production factor only at the next prestige. The static members
/// carry what a prestige keeps across the reload of the game; they are never saved.
/// </summary>
public sealed class PrestigeData
{
    /// <summary>Play seconds a fresh run starts with after a prestige.</summary>
    public const float TimeAfterPrestige = 180f;

    public float prestigeTime;
    public float prestigeValue = 1f;
    public float previousPrestigeValue = 1f;
    public int numberOfTimesPrestigeUsed;

    public static bool IsPrestigeUsed { get; set; }
    public static int userDiamonds { get; set; }
    public static string currentSelectedVehicle { get; set; } = "";
    public static string lastvehiclePart { get; set; } = "";

    /// <summary>What the whole prestige would be after a reset now.</summary>
    [JsonIgnore]
    public float TotalAfterPrestige => previousPrestigeValue + (prestigeValue - 1f);

    /// <summary>
    /// Counts one second of play; every <paramref name="timeLimit"/> whole seconds the run's bonus grows
    /// by <paramref name="increment"/>. A limit of zero or less never grows it.
    /// </summary>
    public void CountPlaySecond(int timeLimit, float increment)
    {
        prestigeTime += 1f;
        if (timeLimit > 0 && (long)prestigeTime % timeLimit == 0)
        {
            prestigeValue += increment;
        }
    }

    /// <summary>Moves the run's bonus into the lasting factor and starts the next run's clock.</summary>
    public void ApplyPrestigeReset()
    {
        numberOfTimesPrestigeUsed += 1;
        previousPrestigeValue += prestigeValue - 1f;
        prestigeValue = 1f;
        prestigeTime = TimeAfterPrestige;
    }
}
