using System.Numerics;
using Veverovi.Engine.Core;

namespace Veverovi.Game.Presentation.Controllers;

/// <summary>One eye: the eyeball follows the look point, turned aside by the squint, and the lid closes by its angle.</summary>
public sealed class CharacterEye : Behaviour
{
    /// <summary>The lid's extra pitch when the squint is cured: the eye looks a little more awake.</summary>
    public const float OpenLidDegrees = -15f;

    public Transform? m_Eyeball { get; set; }
    public Transform? m_EyeLid { get; set; }
    public Transform? m_EyeBrow { get; set; }
    public Transform? lookPointTransform { get; set; }

    /// <summary>Degrees the eyeball turns about the vertical at a full squint; its sign sets the direction.</summary>
    public float m_EyeSquint { get; set; }

    /// <summary>Degrees of lid pitch when fully closed.</summary>
    public float m_EyeLidMaxAngle { get; set; } = 70f;

    /// <summary>Pitch that brings the eyeball mesh's iris onto its forward axis (0 for an iris along +Z).</summary>
    public float eyeballPitchCorrection { get; set; }

    public void Look(float lid, float squint)
    {
        if (m_Eyeball is not null && lookPointTransform is not null)
        {
            m_Eyeball.LookAt(lookPointTransform.position);
            m_Eyeball.Rotate(new Vector3(eyeballPitchCorrection, 0f, 0f));
            m_Eyeball.Rotate(new Vector3(0f, m_EyeSquint * squint, 0f), relativeToSelf: false);
        }
        if (m_EyeLid is not null)
        {
            var angles = m_EyeLid.localEulerAngles;
            m_EyeLid.localEulerAngles = angles with { X = m_EyeLidMaxAngle * lid + (OpenLidDegrees - OpenLidDegrees * squint) };
        }
    }
}
