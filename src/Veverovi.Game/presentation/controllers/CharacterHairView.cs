using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.Diagnostics;
using Veverovi.Engine.Scene3D;
using Veverovi.Engine.Tweening;
using Veverovi.Game.Economy;

namespace Veverovi.Game.Presentation.Controllers;

/// <summary>
/// The hair: its length (the raw hair's texture tiling), colour and the fade from raw to styled hair. The
/// procedures build on each other: cutting needs the full transplant, and styling reshapes only cut hair.
/// </summary>
public sealed class CharacterHairView : Behaviour
{
    public const float OvershootSeconds = 0.1f;
    public const float StyledLength = 8f;
    public const float StyledHairHidden = 1f;
    public const float StyledHairShown = 0.65f;

    private Sequence? transplantSequence;
    private Color m_HairColor = Color.White;

    public ParticleEmitter? m_HairParticle { get; set; }
    public Material? m_RawMaterial { get; set; }
    public Material? m_FinalMaterial { get; set; }
    public Material? m_ParticleMaterial { get; set; }

    public Color m_StartColor { get; set; } = Color.White;
    public Color m_BleachColor { get; set; } = Color.White;
    public Color m_FinalColor { get; set; } = Color.White;

    public float m_AlphaColor { get; private set; } = 1f;

    /// <summary>The raw hair's alpha while nothing is transplanted.</summary>
    public float m_InitialAlpha { get; set; }

    /// <summary>Texture tiling of the raw hair; Y is the current length value.</summary>
    public Vector2 m_RawForm { get; private set; } = new(1f, 15f);

    /// <summary>Tiling with no hair (X) and at the full transplant (Y).</summary>
    public Vector2 m_HairLengthRange { get; set; } = new(100f, 2f);

    public float m_HairCutLength { get; set; } = 2.5f;

    public float m_TransplantProgress { get; private set; }
    public float m_CuttingProgress { get; private set; }
    public float m_DyeProgress { get; private set; }
    public float m_StyleProgress { get; private set; }

    /// <summary>The cells one press adds, which sets how many hair clippings fly.</summary>
    public Func<int> cellAddMultiplier { get; set; } = () => GameManager.Instance.cellAddMultiplier;

    /// <summary>Clippings per press: a few for single cells, more for bigger presses.</summary>
    public static int ParticleCountFor(int multiplier) => multiplier switch
    {
        1 => 3,
        10 => (int)Math.Round(7.5, MidpointRounding.ToEven),
        _ => 30,
    };

    /// <summary>Sets the raw form's X tiling and starting length, as authored for the character.</summary>
    public void SetRawForm(Vector2 rawForm) => m_RawForm = rawForm;

    public void SetTransplantProgress(float propertyValue, bool silentUpdate)
    {
        if (silentUpdate)
        {
            SetLength(Blend.Lerp(m_HairLengthRange.X, m_HairLengthRange.Y, propertyValue));
        }
        else
        {
            GrowWithOvershoot(m_TransplantProgress, propertyValue);
        }
        m_TransplantProgress = propertyValue;
        var alpha = propertyValue > 0f ? 1f : m_InitialAlpha;
        m_HairColor = m_HairColor.WithAlpha(alpha);
        m_AlphaColor = alpha;
        UpdateColor();
    }

    public void SetCuttingProgress(float propertyValue, bool silentUpdate)
    {
        if (m_TransplantProgress < 1f)
        {
            Log.Info("Transplant Needed");
            return;
        }
        EmitUnlessSilent(silentUpdate);
        m_CuttingProgress = propertyValue;
        SetLength(Blend.Lerp(m_HairLengthRange.Y, m_HairCutLength, propertyValue));
    }

    /// <summary>
    /// The dye bleaches the hair over the first half of the procedure and colours it over the second. The colour
    /// depends on the value alone, so a restored save shows the same colour the presses led to.
    /// </summary>
    public void SetHairColor(float propertyValue, bool silentUpdate)
    {
        var color = propertyValue <= 0.5f
            ? Blend.Lerp(m_StartColor, m_BleachColor, propertyValue * 2f)
            : Blend.Lerp(m_BleachColor, m_FinalColor, (propertyValue - 0.5f) * 2f);
        m_HairColor = color.WithAlpha(m_AlphaColor);
        m_DyeProgress = propertyValue;
        UpdateColor();
    }

    /// <summary>
    /// The styled hair comes in lock by lock over the whole procedure; the cut hair under it stays whole until
    /// half the locks are styled, then fades, so half done reads as half the hair combed into the new style.
    /// </summary>
    public void SetStyleProgress(float propertyValue, bool silentUpdate)
    {
        if (m_CuttingProgress >= 1f)
        {
            m_StyleProgress = propertyValue;
            var rawAlpha = Blend.Clamp01(2f - 2f * propertyValue);
            m_HairColor = m_HairColor.WithAlpha(rawAlpha);
            m_AlphaColor = rawAlpha;
            UpdateColor();
            SetLength(Blend.Lerp(m_HairLengthRange.Y, StyledLength, propertyValue));
        }
        m_FinalMaterial?.SetFloat(ShaderProperties.AlphaCutoff, Blend.Lerp(StyledHairHidden, StyledHairShown, propertyValue));
        EmitUnlessSilent(silentUpdate);
    }

    public void UpdateColor()
    {
        m_RawMaterial?.SetColor(ShaderProperties.Color, m_HairColor);
        m_ParticleMaterial?.SetColor(ShaderProperties.TintColor, m_HairColor);
        if (m_HairParticle is not null)
        {
            m_HairParticle.startColor = m_HairColor.WithAlpha(1f);
        }
    }

    protected override void OnDestroy() => transplantSequence?.Kill();

    /// <summary>The hair shoots a little past its new length and settles, more for the first cells than the last.</summary>
    private void GrowWithOvershoot(float from, float to)
    {
        transplantSequence?.Kill();
        var overshoot = to + Blend.Lerp(0.06f, 0.00001f, to);
        transplantSequence = Tweens.Sequence(this)
            .Append(Tweens.Value(this, from, overshoot, OvershootSeconds, SetTransplantLength))
            .Append(Tweens.Value(this, overshoot, to, OvershootSeconds, SetTransplantLength));
    }

    private void SetTransplantLength(float progress) => SetLength(Blend.Lerp(m_HairLengthRange.X, m_HairLengthRange.Y, progress));

    private void SetLength(float length)
    {
        m_RawForm = m_RawForm with { Y = length };
        m_RawMaterial?.SetTextureScale(ShaderProperties.MainTex, m_RawForm);
    }

    private void EmitUnlessSilent(bool silentUpdate)
    {
        if (!silentUpdate)
        {
            m_HairParticle?.Emit(ParticleCountFor(cellAddMultiplier()));
        }
    }
}
