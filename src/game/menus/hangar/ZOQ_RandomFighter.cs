using Parvaz.Game.Shell.App;
using Parvaz.Platform.Scenes;

namespace Parvaz.Game.Menus.Hangar;

/// <summary>Brings out one of several decorative aircraft, drawn at random each time the hangar opens.</summary>
public sealed class ZOQ_RandomFighter : Component
{
    public SceneObject[] fackFighter = [];

    protected override void Start()
    {
        if (fackFighter.Length == 0) return;
        fackFighter[ZOQ_StaticClass.rng.Range(0, fackFighter.Length)].SetActive(true);
    }
}
