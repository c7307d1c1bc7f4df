using Veverovi.Engine.Core;
using Veverovi.Engine.Diagnostics;
using Veverovi.Engine.Scene3D;
using Veverovi.Game.Economy;

namespace Veverovi.Game.Presentation.Motion;

/// <summary>
/// Decides once per install whether the device is weak, from its graphics shader level or, when that says
/// nothing, from a short frame-rate probe; on a weak device the hair materials get their cheaper shaders, on
/// every launch.
/// </summary>
public sealed class CharactersHairOptimization : Behaviour
{
    public const string KEY_DEVICE_IS_LOW_END = DataKeys.DeviceIsLowEnd;
    public const string YES = "yes";
    public const string NO = "no";
    public const int WeakShaderLevel = 30;
    public const float WeakFrameRate = 30f;

    private bool probing;
    private bool firstSample = true;

    public List<Material> materialsToUpdateShader { get; } = [];

    /// <summary>Shader names, one per material, in the same order.</summary>
    public List<string> shadersToUseForOptimization { get; } = [];

    public float averageFPS { get; private set; }
    public int fpsCountForTestDuration { get; set; } = 120;

    public void UpdateShadersForLowendDevice()
    {
        Log.Info("Updating material's shaderfor optimization.");
        for (var i = 0; i < materialsToUpdateShader.Count && i < shadersToUseForOptimization.Count; i++)
        {
            materialsToUpdateShader[i].ShaderName = shadersToUseForOptimization[i];
        }
    }

    protected override void Start()
    {
        var stored = DataManager.GetString(KEY_DEVICE_IS_LOW_END, "");
        if (stored == YES)
        {
            UpdateShadersForLowendDevice();
        }
        else if (host.Device.graphicsShaderLevel <= WeakShaderLevel)
        {
            MarkLowEnd();
        }
        else if (stored.Length == 0)
        {
            probing = true;
        }
    }

    protected override void Update()
    {
        var dt = Time.unscaledDeltaTime;
        if (!probing || dt <= 0f)
        {
            return;
        }
        if (firstSample)
        {
            averageFPS = 1f / dt;
            firstSample = false;
            return;
        }
        fpsCountForTestDuration--;
        averageFPS = (averageFPS + 1f / dt) * 0.5f;
        if (fpsCountForTestDuration <= 0)
        {
            probing = false;
            Decide();
        }
    }

    private void Decide()
    {
        if (averageFPS < WeakFrameRate)
        {
            MarkLowEnd();
        }
        else
        {
            DataManager.SetString(KEY_DEVICE_IS_LOW_END, NO);
        }
    }

    private void MarkLowEnd()
    {
        UpdateShadersForLowendDevice();
        DataManager.SetString(KEY_DEVICE_IS_LOW_END, YES);
    }
}
