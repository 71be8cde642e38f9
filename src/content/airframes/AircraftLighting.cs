using Parvaz.Game.Combat.Effects;
using Parvaz.Platform.Graphics;
using Parvaz.Platform.Scenes;

namespace Parvaz.Content.Airframes;

/// <summary>
/// The lighting ramp every fighter's paint is lit through: warm white where the sun falls full, a cool blue-grey
/// fill that wraps past the shadow line so that the shape still reads in shade, a dark back, and a tight
/// highlight. One ramp for the run, shared by every skin.
/// </summary>
public static class AircraftLighting
{
    static readonly Lazy<Texture> ramp = new(() =>
    {
        var maker = Settings();
        maker.Bake();
        return maker.lookupTexture!;
    }, LazyThreadSafetyMode.ExecutionAndPublication);

    public static Texture Ramp => ramp.Value;

    static ZOQ_BRDFLookupTexture Settings() => new()
    {
        keyColor = ZOQ_BRDFLookupTexture.ColorRGB(255, 247, 232),
        fillColor = ZOQ_BRDFLookupTexture.ColorRGB(104, 114, 140),
        backColor = ZOQ_BRDFLookupTexture.ColorRGB(38, 46, 62),
        wrapAround = 0.15f,
        specularShininess = 0.45f,
        specularIntensity = 0.8f,
    };

    /// <summary>Marks a fighter's template with the ramp its paint is lit through.</summary>
    public static void Mark(SceneObject template)
    {
        var maker = Settings();
        maker.lookupTexture = Ramp;
        template.AddComponent(maker);
    }

    /// <summary>A painted skin lit through the ramp.</summary>
    public static Material Paint(string name, Texture skin, float specular) =>
        new Material("ramp") { Name = name }.Set("_MainTex", skin).Set("_Ramp", Ramp).Set("_Specular", specular);
}
