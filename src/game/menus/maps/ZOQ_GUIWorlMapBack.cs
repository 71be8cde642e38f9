using System.Numerics;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Ui;

namespace Parvaz.Game.Menus.Maps;

/// <summary>The world map behind a screen, drifting sideways by a small share of its width each second.</summary>
public sealed class ZOQ_GUIWorlMapBack : Component
{
    const float Drift = 0.004f;

    public TextureWidget? MyTexture;
    public float U;

    protected override void Start() => MyTexture ??= Object.GetComponent<TextureWidget>();

    protected override void OnEnable() => U = 0f;

    protected override void FrameStep()
    {
        if (MyTexture != null)
        {
            MyTexture.UvMin = new Vector2(U, 0f);
            MyTexture.UvMax = new Vector2(U + 1f, 1f);
        }
        U -= Drift * Clock.DeltaTime;
    }
}
