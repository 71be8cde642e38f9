using Parvaz.Content.Scenes;
using Parvaz.Dev.Host;

namespace Parvaz.Dev.Shots;

/// <summary>Every screen, popup and level the game has, each set up as a player would see it.</summary>
public static class Views
{
    public sealed record View(string Name, Action<GameRun> Setup);

    public static readonly IReadOnlyList<View> All =
    [
        new("first", run =>
        {
            run.Host.World.LoadSceneNow(FirstScene.Name);
            run.Host.Run(2.0);
        }),
        new("kit", run =>
        {
            run.Host.World.Define(KitView.Definition);
            run.Host.World.LoadSceneNow(KitView.Name);
            run.Host.Run(0.5);
        }),
    ];
}
