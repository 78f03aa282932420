/*
 * Combine adds up each active effect's value times its volume's weight, and writes the sums to one
 * cached material. Display calls it for each frame of the main camera and, when it returns null,
 * draws straight to the window without the intermediate texture.
 */
namespace Engine;

/// <summary>Adds the running volumes up into the parameters of the one material that applies them all.</summary>
internal static class PostProcessing
{
    private const string MaterialPath = "Materials/Screen/Volumes";

    private static Material? s_material;

    /// <summary>
    /// The next Combine with something to show then loads the material anew.
    /// </summary>
    static PostProcessing() => Runtime.Stopped += () => s_material = null;

    /// <returns>Null when the pass would change nothing.</returns>
    public static Material? Combine(List<Volume> volumes)
    {
        float exposure = 0, contrast = 0, vignette = 0, outline = 0, flow = 0;
        var vignetteColor = Color.Black;
        foreach (var volume in volumes)
        {
            exposure += Weighted(volume, volume.colorAdjustments, volume.colorAdjustments.PostExposure);
            contrast += Weighted(volume, volume.colorCurves, volume.colorCurves.Contrast);
            outline += Weighted(volume, volume.outline, volume.outline.Strength);
            flow += Weighted(volume, volume.flow, volume.flow.Fade);
            if (Weighted(volume, volume.vignette, volume.vignette.Intensity) is var intensity and > 0)
            {
                vignette += intensity;
                // Keeps the mean colour weighted by intensity. A first volume of 0.2 gives 0.2 /
                // 0.2 = 1 and replaces the black; a second of 0.6 gives 0.6 / 0.8 = 0.75. The
                // check above keeps the divisor over zero.
                vignetteColor = Color.Lerp(vignetteColor, volume.vignette.Color, intensity / vignette);
            }
        }
        if ((exposure, contrast, vignette, outline, flow) == default)
            return null;

        var material = s_material ??= Resources.Load<Material>(MaterialPath);
        // The material keeps its values between frames, so all of them are written, zeros too.
        // Contrasts of 0.7 and 0.6 are capped at 1; exposure has no cap.
        material.SetFloat("_Exposure", exposure);
        material.SetFloat("_Contrast", Math.Min(contrast, 1));
        material.SetFloat("_Vignette", Math.Min(vignette, 1));
        material.SetFloat("_Outline", Math.Min(outline, 1));
        material.SetFloat("_Flow", Math.Min(flow, 1));
        material.SetColor("_VignetteColor", vignetteColor);
        return material;
    }

    private static float Weighted(Volume volume, VolumeEffect effect, float value) => effect.IsActive ? value * volume.Weight : 0;
}
