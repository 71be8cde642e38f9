using System.Numerics;
using Parvaz.Platform.Ui;

namespace Parvaz.Content.Ui;

/// <summary>The interface's colours: navy glass, amber for the main action and gold, cyan for information, red for danger.</summary>
public static class Palette
{
    public static readonly Vector4 Navy = UiColor.Hex(0x0B1622);
    public static readonly Vector4 Glass = UiColor.Hex(0x0B1622, 0.85f);
    public static readonly Vector4 Amber = UiColor.Hex(0xFFC23D);
    public static readonly Vector4 Cyan = UiColor.Hex(0x4FD6FF);
    public static readonly Vector4 Red = UiColor.Hex(0xFF4D3D);
    public static readonly Vector4 Mint = UiColor.Hex(0x7CFFB2);
    public static readonly Vector4 Text = UiColor.Hex(0xEAF2F8);
    public static readonly Vector4 Muted = UiColor.Hex(0x9FB3C8);
    public static readonly Vector4 Disabled = UiColor.Hex(0x8A9AAB);
    public static readonly Vector4 Shadow = new(0f, 0f, 0f, 0.55f);

    /// <summary>The tints of controls that have one look for every state.</summary>
    public static readonly Vector4 ControlNormal = UiColor.Hex(0xDDE6EE);
    public static readonly Vector4 ControlPressed = UiColor.Hex(0xB0BCC8);
}
