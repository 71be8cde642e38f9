namespace Parvaz.Dev;

/// <summary>Rebuilds assets/ from art/: fonts, the interface atlas and the rest.</summary>
public static class Bake
{
    public static int Run(string root, string[] args)
    {
        int failures = 0;
        failures += FontBake.Run(root, args);
        failures += AtlasBake.Run(root, args);
        failures += PictureBake.Run(root, args);
        return failures == 0 ? 0 : 1;
    }
}
