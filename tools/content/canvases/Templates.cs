using static Orvane.Content.Shape;

namespace Orvane.Content;

/// <summary>
/// The canvases that ship for the player to start from. Each is still when it opens and busy as soon as it runs: sand
/// runs, lava flows, fuses burn, rain falls.
/// </summary>
public static class Templates
{
    /// <summary>
    /// In the order of the list, under their ids. The name is that of the files, and of the term "template." + name.
    /// </summary>
    public static readonly (string Name, Func<Sketch> Draw)[] All =
    [
        ("hourglass", Hourglass),
        ("volcano", Volcano),
        ("rain_garden", RainGarden),
        ("powder_store", PowderStore),
        ("waterfall", Waterfall),
        ("fireworks", Fireworks),
        ("forge", Forge),
        ("winter", Winter),
    ];

    // Its neck lets through a thin stream, so the top takes minutes to run empty.
    private static Sketch Hourglass()
    {
        var glass = Line(3, (34, 290), (34, 268), (87, 168), (87, 152), (34, 52), (34, 30)).Mirrored();
        return new Sketch()
            .Paint("Wood", Box(22, 291, 157, 300) + Box(22, 20, 157, 29))
            .Paint("Wall", Box(26, 30, 30, 290) + Box(149, 30, 153, 290))
            .Paint("Glass", glass)
            .Fill("Sand", Box(37, 190, 142, 284) & Inside(glass))
            .Fill("Sand", Box(37, 31, 142, 38) & Inside(glass));
    }

    // Lava wells up at the peak and runs down into the sea, where it sets as basalt in clouds of steam until the sea
    // has boiled away.
    private static Sketch Volcano()
    {
        var mountain = Hills((0, 38), (30, 44), (62, 120), (80, 164), (100, 164), (118, 120), (150, 44), (179, 38));
        return new Sketch()
            .Paint("Stone", mountain.Rough(2))
            .Paint("Basalt", mountain.Top(3) & Layer(130, 200))
            .Paint("Grass", mountain.Top(2) & Layer(48, 95))
            .Paint("Volcano", Oval(89.5f, 165, 10, 4))
            .Fill("Water", Layer(1, 58))
            .Paint("Wall", Box(1, 1, 178, 3));
    }

    // Rain from two clouds waters a field of seeds, and a frog sits by the pond.
    private static Sketch RainGarden()
    {
        var ground = Hills((0, 42), (50, 56), (100, 44), (140, 40), (179, 52));
        var pond = Oval(138, 44, 26, 12);
        return new Sketch()
            .Paint("Stone", Layer(1, 14).Rough(3))
            .Fill("Soil", ground - pond)
            .Fill("Water", pond & Layer(1, 44))
            .Paint("Seed", (ground - pond).Top(1).Moved(0, 1).Scattered(0.35f))
            .Paint("Cloud", Oval(48, 282, 32, 7).Rough(2) + Oval(126, 266, 36, 8).Rough(2))
            .Add("Frog", 100, 52);
    }

    // A torch lights a fuse that runs over a boulder and under the door of a wooden shed full of gunpowder.
    private static Sketch PowderStore()
    {
        var shed = Box(112, 24, 170, 78) - Box(116, 24, 166, 74);
        var fuse = Box(12, 24, 39, 24) + Box(39, 24, 39, 35) + Box(39, 35, 61, 35) + Box(61, 24, 61, 35) +
            Box(61, 24, 116, 24);
        return new Sketch()
            .Paint("Stone", Layer(1, 23).Rough(2))
            .Paint("Stone", Box(40, 24, 60, 34))
            .Paint("Wood", shed)
            .Paint("Wood", Polygon((106, 78), (176, 78), (141, 104)))
            .Paint("Fuse", fuse)
            .Paint("Gunpowder", Box(117, 24, 166, 52))
            .Paint("Coal", Box(117, 53, 140, 58))
            .Paint("Torch", Box(6, 24, 11, 28));
    }

    // A spring at the top of the cliffs fills pool after pool, and the drain below keeps it from flooding.
    private static Sketch Waterfall()
    {
        var cliffs = Box(1, 1, 60, 250) + Box(1, 1, 105, 170) + Box(1, 1, 140, 95);
        var pools = Box(20, 240, 55, 250) + Box(70, 160, 100, 170) + Box(110, 85, 135, 95);
        return new Sketch()
            .Paint("Stone", (cliffs - pools).Rough(2))
            .Paint("Grass", (cliffs - pools).Top(2) & Layer(1, 255))
            .Paint("Spring", Disc(30, 257, 4))
            .Fill("Sand", Box(141, 1, 178, 14))
            .Paint("Drain", Box(172, 1, 178, 4))
            .Add("Beaver", 160, 20);
    }

    // One torch, one fuse, three racks of fireworks: each goes up as the flame reaches it.
    private static Sketch Fireworks()
    {
        var racks = Cup(30, 24, 50, 42, wall: 2) + Cup(80, 24, 100, 42, wall: 2) + Cup(130, 24, 150, 42, wall: 2);
        return new Sketch()
            .Paint("Stone", Layer(1, 21))
            .Paint("Metal", racks)
            .Fill("Firework", Box(32, 26, 48, 36) + Box(82, 26, 98, 36) + Box(132, 26, 148, 36))
            .Paint("Fuse", Box(8, 22, 170, 22) + Box(40, 23, 40, 26) + Box(90, 23, 90, 26) + Box(140, 23, 140, 26))
            .Paint("Torch", Box(3, 22, 7, 25));
    }

    // A crucible that is a heater melts the ingots in it, and the metal runs down a channel into a cooled mould.
    private static Sketch Forge()
    {
        var spout = Box(73, 158, 84, 172);
        var channel = Line(4, (84, 156), (120, 120)) - Line(2, (84, 160), (120, 124));
        return new Sketch()
            .Paint("Stone", Layer(1, 30) + Box(20, 31, 90, 140) + Box(110, 31, 170, 60))
            .Paint("Brick", Cup(26, 146, 84, 190, wall: 4) - spout)
            .Paint("Heater", Cup(30, 150, 80, 190, wall: 3) - spout)
            .Paint("Metal", Box(33, 153, 77, 168))
            .Paint("Brick", channel)
            .Paint("Stone", Cup(112, 61, 168, 100, wall: 3))
            .Paint("Cooler", Box(115, 58, 165, 60));
    }

    // A chilled cloud snows on the hills, a penguin waddles over them, and a fire in the hut keeps its corner clear.
    private static Sketch Winter()
    {
        var hills = Hills((0, 60), (40, 80), (90, 50), (140, 70), (179, 55));
        var lake = Oval(90, 50, 30, 10);
        return new Sketch()
            .Paint("Stone", hills.Rough(2) - lake)
            .Paint("Ice", lake & Layer(44, 50))
            .Fill("Water", lake, temperature: 1)
            .Paint("Snow", (hills - lake).Top(3))
            .Paint("SnowCloud", Oval(90, 280, 70, 8).Rough(2))
            .Paint("Cooler", Box(20, 290, 160, 292))
            .Paint("Brick", Cup(140, 66, 170, 96, wall: 2))
            .Paint("Torch", Box(150, 68, 160, 70))
            .Add("Penguin", 30, 90);
    }

    /// <summary>The cells between the two halves of an outline that is mirrored.</summary>
    private static Shape Inside(Shape outline) => new((x, y) =>
        Enumerable.Range(1, x).Any(left => outline.Contains(x - left, y)) &&
        Enumerable.Range(1, 178 - x).Any(right => outline.Contains(x + right, y)));
}
