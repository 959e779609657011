namespace Tolvo.Core;

/// <summary>Lighting values with lights added to them, as a probe at a place would see them.</summary>
public static class SphericalHarmonicsL2Extensions
{
    /// <summary>A copy with a directional or point light added; other kinds of light are not supported.</summary>
    public static SphericalHarmonicsL2 WithLight(this SphericalHarmonicsL2 self, Light light, Vector3 probePosition)
    {
        var (type, color, intensity) = (Arguments.Existing(light).Type, light.Color, light.Intensity);
        switch (type)
        {
            case LightType.Directional:
                self.AddDirectionalLight(-light.Transform.Forward, color, intensity);
                break;
            case LightType.Point:
                var toLight = light.Transform.Position - probePosition;
                self.AddDirectionalLight(toLight.Normalized, color, intensity * CalculateQuadraticAttenuation(light, toLight));
                break;
            default:
                throw new NotSupportedException(type.ToString());
        }

        return self;
    }

    /// <summary>A copy with every existing light added, as seen from the probe's position.</summary>
    public static SphericalHarmonicsL2 WithLights(this SphericalHarmonicsL2 self, IEnumerable<Light?> lights, Vector3 probePosition)
    {
        ArgumentNullException.ThrowIfNull(lights);
        foreach (var light in lights)
        {
            if (light.Exists())
            {
                self = self.WithLight(light, probePosition);
            }
        }

        return self;
    }

    /// <summary>How much of a point light reaches a place at that offset, from 1 at the light falling with its range.</summary>
    public static float CalculateQuadraticAttenuation(Light light, Vector3 direction) =>
        1f / (1f + 25f * direction.LengthSquared() / (light.Range * light.Range));
}
