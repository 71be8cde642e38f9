using System.Globalization;

namespace Parvaz.Game.Shell.Data;

/// <summary>The comma-separated columns of one game-data row, each trimmed, read by type.</summary>
public readonly struct Columns
{
    readonly string[] parts;

    Columns(string[] parts) => this.parts = parts;

    public static Columns Split(string row) => new(row.Split(','));

    public int Count => parts.Length;

    /// <summary>A missing column fails like any index past the end.</summary>
    public string Text(int i) => parts[i].Trim();

    public int Int(int i) => int.Parse(Text(i), NumberStyles.Integer, CultureInfo.InvariantCulture);

    public float Float(int i) => float.Parse(Text(i), NumberStyles.Float, CultureInfo.InvariantCulture);

    public bool Bool(int i) => bool.Parse(Text(i));
}
