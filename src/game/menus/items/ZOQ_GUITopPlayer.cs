using Parvaz.Platform.Scenes;
using Parvaz.Platform.Ui;

namespace Parvaz.Game.Menus.Items;

/// <summary>One row of the leaderboard: rank, name, level, trophies, league and picture, with a spinner per field while it loads.</summary>
public sealed class ZOQ_GUITopPlayer : Component
{
    public Label? lblNumber, lblPlayerName, lblPlayerLevel, lblPlayerTrophy;
    public Sprite? icnLeague, icnAvatar;
    public ZOQ_GUIWaiting[] Waitings = [];
}
