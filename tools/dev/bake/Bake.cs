namespace Parvaz.Dev;

/// <summary>Rebuilds assets/ from art/: fonts, the interface atlas, the sound and the rest; named steps alone when given (dev.sh bake maps).</summary>
public static class Bake
{
    public static int Run(string root, string[] args)
    {
        bool Wants(string step) => args.Length == 0 || args.Contains(step);
        int failures = 0;
        if (Wants("fonts")) failures += FontBake.Run(root, args);
        if (Wants("atlas")) failures += AtlasBake.Run(root, args);
        if (Wants("pictures")) failures += PictureBake.Run(root, args);
        if (Wants("maps")) failures += MapBake.Run(root, args);
        if (Wants("missions")) failures += MissionPictureBake.Run(root, args);
        if (Wants("sound")) failures += SoundBaking.SoundBake.Run(root, args);
        return failures == 0 ? 0 : 1;
    }
}
