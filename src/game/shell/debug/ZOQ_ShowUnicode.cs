using System.Text;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Ui;

namespace Parvaz.Game.Shell.Debug;

/// <summary>
/// Shows the character codes of what is typed into the text field on its own object, for checking what a
/// keyboard really sends before the text reaches the shaper.
/// </summary>
public sealed class ZOQ_ShowUnicode : Component
{
    public Label? UnicodeLable;
    TextField? input;

    protected override void Start() => input = Object.GetComponent<TextField>();

    protected override void FrameStep()
    {
        if (UnicodeLable == null) return;
        UnicodeLable.Text = Codes(input?.Value ?? "");
    }

    /// <summary>Each 16-bit unit of the text as four upper-case hexadecimal digits and a blank.</summary>
    public static string Codes(string text)
    {
        if (text.Length == 0) return "Please Enter";
        var sb = new StringBuilder();
        foreach (char c in text) sb.Append(((int)c).ToString("X4", System.Globalization.CultureInfo.InvariantCulture)).Append(' ');
        return sb.ToString();
    }
}
