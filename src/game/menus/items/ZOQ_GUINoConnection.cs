using Parvaz.Platform.Scenes;

namespace Parvaz.Game.Menus.Items;

/// <summary>Marks the sign that shows while the game has no connection.</summary>
public sealed class ZOQ_GUINoConnection : Component;
