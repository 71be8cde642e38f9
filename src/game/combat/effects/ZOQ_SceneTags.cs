using Parvaz.Platform.Scenes;

namespace Parvaz.Game.Combat.Effects;

/// <summary>What a surface is made of, for a scene to tell metal from rock.</summary>
public sealed class ZOQ_MaterialType : Component
{
    public enum MaterialTypeEnum { Plaster = 0, Metall = 1, Folliage = 2, Rock = 3, Wood = 4, Brick = 5, Concrete = 6, Dirt = 7, Glass = 8, Water = 9 }

    public MaterialTypeEnum TypeOfMaterial;
}

/// <summary>Marks a bank of billboard clouds; the clouds draw themselves.</summary>
public sealed class ZOQ_BillboardClouds : Component;

/// <summary>Marks an object whose drawing order a scene sets by hand.</summary>
public sealed class ZOQ_SortingLayerExposed : Component;
