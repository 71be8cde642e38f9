namespace Parvaz.Dev;

/// <summary>Bakes the distance-field fonts into assets/fonts.</summary>
public static class FontBake
{
    public static int Run(string root, string[] args) => 0;
}
