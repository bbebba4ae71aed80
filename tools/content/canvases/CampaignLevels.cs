using System.Text.Json;
using System.Text.Json.Nodes;
using static Orvane.Content.Shape;

namespace Orvane.Content;

/// <summary>
/// The campaign: twelve canvases, each with one reaction to find and a red area in which the player may not paint, so
/// that the ingredients have to be brought to it from outside. Writes the grids and the campaign's settings.
/// </summary>
internal static class CampaignLevels
{
    /// <param name="Area">Where the player may not paint, in cells.</param>
    private sealed record Level(string Goal, int Count, (int X, int Y, int Width, int Height) Area, Func<Sketch, Sketch> Draw);

    private static readonly Shape s_Floor = Layer(1, 6);

    private static IEnumerable<Level> Levels()
    {
        // Sand poured onto lava turns to glass.
        yield return new Level("Glass", 800, (10, 7, 160, 70), sketch => sketch
            .Paint("Insulator", Cup(25, 7, 155, 60, wall: 4))
            .Paint("Lava", Box(29, 11, 151, 40)));

        // Water on lava sets into basalt.
        yield return new Level("Basalt", 150, (5, 7, 170, 90), sketch => sketch
            .Paint("Insulator", Cup(15, 7, 165, 80, wall: 4))
            .Paint("Lava", Box(19, 11, 161, 55)));

        // Corn on a hot plate pops.
        yield return new Level("Popcorn", 1000, (30, 7, 120, 75), sketch => sketch
            .Paint("Metal", Cup(40, 7, 140, 70, wall: 3))
            .Paint("Heater", Box(43, 10, 137, 13)));

        // A little heat melts wax.
        yield return new Level("MoltenWax", 1500, (35, 7, 110, 110), sketch => sketch
            .Paint("Wall", Cup(45, 7, 135, 40, wall: 3))
            .Paint("Wax", Box(60, 10, 75, 100) + Box(83, 10, 97, 110) + Box(105, 10, 120, 95)));

        // Seeds sprout where they find soil or water.
        yield return new Level("Leaf", 120, (20, 7, 140, 45), sketch => sketch
            .Paint("Wall", Cup(30, 7, 150, 40, wall: 3))
            .Paint("Soil", Box(33, 10, 147, 22))
            .Paint("Water", Box(33, 23, 147, 26)));

        // Wood that burns leaves ash.
        yield return new Level("Ash", 1000, (40, 7, 100, 110), sketch => sketch
            .Paint("Wood", Box(55, 7, 125, 80) - Box(70, 7, 110, 40))
            .Paint("Wood", Polygon((50, 80), (130, 80), (90, 110))));

        // Metal glows when it is heated.
        yield return new Level("HotMetal", 200, (40, 120, 100, 40), sketch => sketch
            .Paint("Wall", Box(45, 130, 135, 134))
            .Paint("Metal", Box(55, 135, 125, 141)));

        // Fire climbs, and sets alight what hangs above it.
        yield return new Level("Ember", 300, (20, 196, 140, 44), sketch => sketch
            .Paint("Wall", Box(20, 240, 159, 244))
            .Paint("Wood", Box(40, 200, 140, 239) - Box(60, 200, 120, 212)));

        // A cloud that is chilled snows.
        yield return new Level("SnowCloud", 800, (30, 170, 120, 60), sketch => sketch
            .Paint("Cloud", Oval(90, 200, 50, 18).Rough(3)));

        // Plants that are watered grow until they blossom.
        yield return new Level("Blossom", 20, (45, 7, 90, 60), sketch => sketch
            .Paint("Wall", Cup(50, 7, 130, 45, wall: 3))
            .Paint("Soil", Box(53, 10, 127, 35)));

        // Burning thermite leaves molten metal.
        yield return new Level("MoltenMetal", 800, (40, 7, 100, 80), sketch => sketch
            .Paint("Brick", Cup(55, 7, 125, 60, wall: 4)));

        // A firework that is lit bursts into stars.
        yield return new Level("Star", 150, (20, 7, 140, 60), sketch => sketch
            .Paint("Wall", Cup(60, 7, 120, 40, wall: 3)));
    }

    public static void Run()
    {
        using var catalogue = CanvasFiles.OpenCatalogue();
        var levels = new JsonArray();
        var index = 0;
        foreach (var level in Levels())
        {
            var name = FormattableString.Invariant($"campaign/level{++index:00}");
            // Every level stands on the same floor of stone.
            CanvasFiles.Write(name, level.Draw(new Sketch().Paint("Stone", s_Floor)));
            levels.Add(new JsonObject
            {
                ["m_id"] = index,
                ["ParticleGridSaveData"] = $"canvases/{name}.json.gz",
                ["TextureData"] = $"canvases/{name}.png",
                ["m_objectives"] = new JsonArray(new JsonObject
                {
                    ["Material"] = level.Goal,
                    ["ParticleCount"] = level.Count,
                }),
                ["m_unpaintableAreas"] = new JsonArray(new JsonObject
                {
                    ["X"] = level.Area.X,
                    ["Y"] = level.Area.Y,
                    ["Width"] = level.Area.Width,
                    ["Height"] = level.Area.Height,
                }),
            });
        }

        var settings = new JsonObject { ["CampaignLevels"] = levels };
        var json = settings.ToJsonString(new JsonSerializerOptions { WriteIndented = true }) + "\n";
        Repository.WriteContent("Settings/CampaignSettings.json", System.Text.Encoding.UTF8.GetBytes(json));
    }
}
