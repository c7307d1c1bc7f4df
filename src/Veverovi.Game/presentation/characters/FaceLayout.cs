using System.Numerics;

namespace Veverovi.Game.Presentation.Characters;

/// <summary>
/// Where the features sit on a head, as longitude and latitude in radians on the head's ellipsoid
/// (longitude 0 = the front, positive toward the character's left, which is +X; latitude 0 = the
/// middle, positive up). The head mesh, the eyes and the skin texture painters all place things
/// through these numbers, so a pimple texture lines up with the cheeks it is meant for.
/// </summary>
public static class FaceLayout
{
    public const float EyeLongitude = 0.36f;
    public const float EyeLatitude = 0.02f;
    public const float NoseLatitude = -0.2f;
    public const float MouthLatitude = -0.5f;
    public const float MouthHalfWidth = 0.36f;
    public const float CheekLongitude = 0.6f;
    public const float CheekLatitude = -0.3f;
    public const float EarLongitude = 1.57f;
    public const float EarLatitude = -0.08f;

    /// <summary>
    /// Where a treatment of the face starts, at the hairline above the forehead, and where it ends, under the chin:
    /// it works its way down between them.
    /// </summary>
    public const float TreatmentTopLatitude = 0.62f;
    public const float TreatmentBottomLatitude = -1.25f;

    /// <summary>
    /// Between these the blemishes clear, from the top down: from the forehead's blemishes to the chin's, so half
    /// done shows about half of them gone. The upper face shows more of its blemishes, lit and facing the camera.
    /// </summary>
    public const float BlemishTopLatitude = 0.6f;
    public const float BlemishBottomLatitude = -0.8f;

    /// <summary>The mesh and texture coordinate of a place on the head.</summary>
    public static Vector2 ToUv(float longitude, float latitude) =>
        new(0.5f + longitude / MathF.Tau, 0.5f + latitude / MathF.PI);

    public static (float Longitude, float Latitude) FromUv(Vector2 uv) =>
        ((uv.X - 0.5f) * MathF.Tau, (uv.Y - 0.5f) * MathF.PI);

    /// <summary>Angular distance, in radians, between two places of the head (close places only).</summary>
    public static float Distance(float longitudeA, float latitudeA, float longitudeB, float latitudeB)
    {
        var across = (longitudeA - longitudeB) * MathF.Cos((latitudeA + latitudeB) / 2f);
        var up = latitudeA - latitudeB;
        return MathF.Sqrt(across * across + up * up);
    }

    /// <summary>How much of the face front a place is: 1 on the face, 0 at the ears and above the brows.</summary>
    public static float FaceWeight(float longitude, float latitude) =>
        Textures.Noise.SmoothStep(1.25f, 0.95f, MathF.Abs(longitude)) * Textures.Noise.SmoothStep(0.62f, 0.45f, latitude) *
        Textures.Noise.SmoothStep(-1.2f, -1.0f, latitude);

    /// <summary>Where a beard grows: the jaw, chin and upper lip, not the lips or the cheekbones.</summary>
    public static float BeardWeight(float longitude, float latitude)
    {
        var jaw = Textures.Noise.SmoothStep(-0.2f, -0.38f, latitude + 0.12f * MathF.Abs(longitude)) *
            Textures.Noise.SmoothStep(1.45f, 1.2f, MathF.Abs(longitude));
        var lips = Textures.Noise.SmoothStep(0.1f, 0.06f, MouthDistance(longitude, latitude));
        return jaw * (1f - lips) * Textures.Noise.SmoothStep(-1.25f, -1.05f, latitude);
    }

    /// <summary>Distance outside the mouth's ellipse (0 on its edge, negative inside), in radians across.</summary>
    public static float MouthDistance(float longitude, float latitude)
    {
        var across = longitude / MouthHalfWidth;
        var up = (latitude - MouthLatitude) / 0.12f;
        return (MathF.Sqrt(across * across + up * up) - 1f) * 0.12f;
    }
}
