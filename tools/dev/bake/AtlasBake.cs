namespace Parvaz.Dev;

/// <summary>Rasterises the interface art and packs it into assets/ui.</summary>
public static class AtlasBake
{
    public static int Run(string root, string[] args) => 0;
}
