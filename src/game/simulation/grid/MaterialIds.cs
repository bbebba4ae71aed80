namespace Orvane.Gameplay;

/// <summary>The materials that the simulation knows by number. Saved canvases hold these numbers.</summary>
public static class MaterialIds
{
    public const int COUNT = 256;

    public const byte EMPTY = 0;
    public const byte WATER = 2;

    /// <summary>What builders lay their steps of.</summary>
    public const byte BRICK = 3;

    public const byte WOOD = 14;

    /// <summary>Feeds plants without being used up.</summary>
    public const byte SOIL = 47;

    public const byte SEED = 70;
    public const byte LEAF = 71;

    /// <summary>What a shoot ends in, unless it goes to seed.</summary>
    public const byte BLOSSOM = 73;

    /// <summary>Destroys every particle, bomb and creature that runs into it.</summary>
    public const byte DRAIN = 200;

    public const byte WALL = 254;
    public const byte BORDER = 255;

    /// <summary>No brush, blast, builder or heat changes the wall and the border.</summary>
    public static bool IsIndestructible(byte id) => id >= WALL;
}
