/*
 * Run draws in two passes: tiles come ready-made from Grains, while each icon is built here from
 * an outline in s_Icons and texels of the canvas colour table. Icon.Paint layers its fills in one
 * texture, and Fill decides pixel by pixel what lies inside an outline and how light it is. The
 * second pass reads the material settings, so it begins by opening the catalogue.
 */
using Haldmere.Settings;
using Orvane.Gameplay;
using static Orvane.Content.IconShapes;

namespace Orvane.Content;

/// <summary>
/// Writes the grain tiles to "textures/grains" and then the icons to "art/materials", both named after the material.
/// An icon is painted in the colours that the canvas gives the material, so it looks like what it paints.
/// </summary>
internal static class MaterialArtGenerator
{
    private const int ICON_SIZE = 16;
    /// <summary>
    /// Above 1 is a share of white and below 1 a share of the colour kept over black: 1.22 mixes in
    /// 22% white, and SHADED keeps 70%.
    /// </summary>
    private const float LIT = 1.22f;
    private const float SHADED = 0.7f;

    private static readonly Color s_EmblemRim = Color.FromRgb(0x161b2b);

    /// <summary>
    /// A name listed twice makes ToDictionary throw. The volcano's flame is scaled twice, here and
    /// again in Paint, so it spans only 0.4 * 0.46 = 0.184 of the icon, about three pixels.
    /// </summary>
    private static readonly Dictionary<string, Icon> s_Icons = new[]
    {
        Family(Pile, "Sand", "Soil", "Gunpowder", "Snow", "Coal", "Thermite", "Seed", "Corn", "Ash"),
        Family(Drop, "Water", "Oil", "Lava", "Mercury", "Nitrogen", "MoltenMetal"),
        Family(Cloud, "Steam", "Smoke", "Gas", "Cloud"),
        Family(Block, "Stone", "Brick", "Wood", "Metal", "Ice", "Insulator", "Wall", "Glass", "Basalt", "Heater"),
        Family(Block, "Cooler", "Drain"),
        Family(Flame, "Fire"),
        Family(Candle, "Wax"),
        Family(Cord, "Fuse"),
        Family(Rocket, "Firework"),
        Family(Tufts, "Grass"),
        Family(Leaf, "Leaf"),
        Family(Flower, "Blossom"),
        [("Spring", new(Block, new("Water", Drop)))],
        [("Spout", new(Block, new("Sand", Pile)))],
        [("Torch", new(Block, new("Fire", Flame)))],
        [("Volcano", new(Pile, new("Lava", Flame.Within(0.3f, 0.45f, 0.4f))))],
    }.SelectMany(icons => icons).ToDictionary();

    public static void Run()
    {
        foreach (var material in Grains.Materials)
        {
            using var tile = Grains.Tile(material);
            Repository.WriteContent($"textures/grains/{FileName(material)}.png", tile.EncodePng());
        }

        using var catalogue = CanvasFiles.OpenCatalogue();
        var colors = MaterialTables.FromSettings().Colors;
        foreach (var (material, icon) in s_Icons)
        {
            using var picture = icon.Paint(colors, material);
            Repository.WriteContent($"art/materials/{FileName(material)}.png", picture.EncodePng());
        }
    }

    /// <summary>
    /// An underscore goes before each capital but the first letter, so "MoltenMetal" gives
    /// "molten_metal".
    /// </summary>
    public static string FileName(string material) =>
        string.Concat(material.Select((letter, i) => char.IsUpper(letter) && i > 0 ? $"_{letter}" : $"{letter}"))
            .ToLowerInvariant();

    private static (string, Icon)[] Family(IconShape shape, params string[] materials) =>
        [.. materials.Select(material => (material, new Icon(shape)))];

    /// <summary>
    /// The id is looked up once, and the returned function picks one of 256 entries by cell: (3, 2)
    /// reads entry 3 + 16 * 2 = 35. A name without settings fails here with a null reference.
    /// </summary>
    private static Func<int, int, Color> ColorsOf(ColorTable colors, string material)
    {
        var id = (byte)SettingsManager.Materials.GetChild(material)!.MaterialId;
        return (x, y) => Texel.FromRgb565(colors[id, (byte)(x % 16 + 16 * (y % 16))]).ToColor();
    }

    private sealed record Emblem(string Material, IconShape Shape);

    private sealed record Icon(IconShape Shape, Emblem? Emblem = null)
    {
        public Texture Paint(ColorTable colors, string material)
        {
            var texture = new Texture(ICON_SIZE, ICON_SIZE);
            Fill(texture, Shape, ColorsOf(colors, material));
            if (Emblem != null)
            {
                // The box covers pixels 4 to 11 across and 4 to 10 up. The rim must be filled
                // before the emblem, which then overwrites all but its outer pixel.
                var emblem = Emblem.Shape.Within(0.27f, 0.22f, 0.46f);
                Fill(texture, Grown(emblem), (_, _) => s_EmblemRim);
                Fill(texture, emblem, ColorsOf(colors, Emblem.Material));
            }

            return texture;
        }

        // An emblem stands on a dark rim, or it would melt into a block of much the same colour.
        private static IconShape Grown(IconShape shape)
        {
            // One pixel in outline units, so each shifted test lands on the middle of a direct
            // neighbour. Diagonals are not tested.
            const float PIXEL = 1f / ICON_SIZE;
            return (x, y) => shape(x, y) || shape(x - PIXEL, y) || shape(x + PIXEL, y) || shape(x, y - PIXEL) ||
                shape(x, y + PIXEL);
        }

        // Each pixel is sampled at its middle. Light falls from the upper left.
        private static void Fill(Texture texture, IconShape shape, Func<int, int, Color> colorAt)
        {
            bool Inside(int x, int y) => shape((x + 0.5f) / ICON_SIZE, (y + 0.5f) / ICON_SIZE);

            for (var y = 0; y < ICON_SIZE; y++)
            {
                for (var x = 0; x < ICON_SIZE; x++)
                {
                    if (!Inside(x, y))
                        continue;

                    // The lit test comes first, so a pixel with edges on both sides is lit. Block
                    // fills pixels 2 to 13: column 2 and row 13 are lit, and column 13 and row 2
                    // are shaded except at their lit ends.
                    var light = !Inside(x - 1, y) || !Inside(x, y + 1) ? LIT
                        : !Inside(x + 1, y) || !Inside(x, y - 1) ? SHADED
                        : 1;
                    texture.SetPixel(x, y, Lit(colorAt(x, y), light));
                }
            }
        }

        private static Color Lit(Color color, float light) => light < 1
            ? Color.Lerp(Color.Black, color, light) with { A = 1 }
            : Color.Lerp(color, Color.White, light - 1) with { A = 1 };
    }
}
