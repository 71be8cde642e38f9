using Parvaz.Game.Combat.Player;
using Parvaz.Game.Combat.Weapons;
using Parvaz.Platform.Scenes;

namespace Parvaz.Content.Combat.Player;

/// <summary>The player's aircraft: body, airframe holder with every airframe, cameras and weapons.</summary>
public static class PlayerRig
{
    public static ZOQ_Player Build(GameAssets assets)
    {
        var body = new SceneObject("Player");
        var player = body.AddComponent<ZOQ_Player>();
        player.Weapons = body.AddComponent<ZOQ_PlayerWeapons>();
        return player;
    }
}
