using System.Numerics;
using Parvaz.Platform.Graphics;
using Parvaz.Platform.Scenes;

namespace Parvaz.Game.Combat.Effects;

/// <summary>Tints everything its camera draws by one colour: moonlight, a dusty haze, a warm evening.</summary>
public sealed class ZOQ_SimpleColorCorrection : Component
{
    /// <summary>The pass's shader: the picture times "_Color".</summary>
    public string ColorCorrectionShader = "tint";
    public Vector4 ColorCorrection = Vector4.One;
    public Material? mat;
    Camera? eye;

    protected override void OnEnable()
    {
        eye = GetComponent<Camera>();
        Apply();
    }

    protected override void OnDisable()
    {
        if (eye != null && eye.PostProcess == mat) eye.PostProcess = null;
    }

    // Set each frame, so that a colour changed by the scene shows in the next picture.
    protected override void LateStep() => Apply();

    void Apply()
    {
        if (eye == null) return;
        mat ??= new Material(ColorCorrectionShader) { Name = "Colour Correction" };
        if (mat.GetColor("_Color", -Vector4.One) != ColorCorrection) mat.Set("_Color", ColorCorrection);
        eye.PostProcess = mat;
    }
}
