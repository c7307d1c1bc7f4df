using System.Text.Json.Serialization;

namespace Veverovi.Game.Economy;

/// <summary>The main save record of a run, stored as JSON under "gameData"; its members keep their saved names.</summary>
public sealed class GameData
{
    public const int CharacterSlots = 5;

    public float m_maxOfflineEnergyUserCanGet = 0.1f;
    public float maxOfflineAllowedTimeInSecond = 3600f;
    public int vipPackSpeed = 1;
    public int userDiamonds;
    public bool isSingleSparkPlug = true;
    public int[] unlockCharacters = [1, 0, 0, 0, 0];

    /// <summary>Kept only so older saves round-trip unchanged; nothing reads it.</summary>
    public int unlockedSportsCar;

    /// <summary>Kept only so older saves round-trip unchanged; nothing reads it.</summary>
    public int unlockedMotorCycle;

    public float timerFor2xValue;
    public float cellProductionOnTapOnHuman = 10f;
    public int freeSpinCount = 3;
    public int sparkPlugUpateMax;
    public int dailyRewardDay = 1;
    public int diamondAdCounter;
    public string currentSelectedVehicle = "";
    public string lastvehiclePart = "";

    /// <summary>Raised with every gain and every spend of diamonds, for the lifetime counters of analytics.</summary>
    public static event Action<int>? DiamondsGained;

    public static event Action<int>? DiamondsSpent;

    /// <summary>The share of offline production paid out, always within 0..1.</summary>
    [JsonIgnore]
    public float maxOfflineEnergyUserCanGet
    {
        get => Math.Clamp(m_maxOfflineEnergyUserCanGet, 0f, 1f);
        set => m_maxOfflineEnergyUserCanGet = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Adds boost seconds from any reward; the stock never passes the boost's cap.</summary>
    public void AddBoostSeconds(float seconds)
    {
        timerFor2xValue += seconds;
        ClampBoost();
    }

    /// <summary>Keeps the boost stock within its cap.</summary>
    public void ClampBoost()
    {
        if (timerFor2xValue >= Constants.MAX_NITRO_TIMER)
        {
            timerFor2xValue = Constants.MAX_NITRO_TIMER;
        }
    }

    /// <summary>Adds diamonds; a balance that would pass the largest integer stays there.</summary>
    public void AddDiamonds(int value)
    {
        userDiamonds = (int)Math.Clamp((long)userDiamonds + value, int.MinValue, int.MaxValue);
        DiamondsGained?.Invoke(value);
    }

    /// <summary>Subtracts without a floor: callers check the balance first.</summary>
    public void SubtractDiamonds(int value)
    {
        userDiamonds = (int)Math.Clamp((long)userDiamonds - value, int.MinValue, int.MaxValue);
        DiamondsSpent?.Invoke(value);
    }

    public void UnlockFirstThreeCharacters()
    {
        for (int index = 0; index < Math.Min(3, unlockCharacters.Length); index++)
        {
            unlockCharacters[index] = 1;
        }
    }

    public bool IsCharacterUnlocked(int index) => index >= 0 && index < unlockCharacters.Length && unlockCharacters[index] == 1;
}
