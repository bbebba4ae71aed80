/*
 * Paints a 16 by 16 sprite for a material from its settings alone. Draw has ShapeOf choose one of
 * five character masks, then colours each filled cell with one of the material's grains, lightens
 * or darkens it at the edges, and uploads the result. The grain choice is a hash and not a random
 * number, so the same material gives the same picture.
 */
using Haldmere.Settings;

namespace Orvane.Game.Gui.Widget;

/// <summary>
/// The pixel art of a material that has no picture of its own, painted with its own grains: a heap of a powder, a drop
/// of a liquid, a block of what stays put, a flame of what rises hot and a puff of any other gas.
/// </summary>
public static class MaterialArt
{
    /// <summary>
    /// Each mask must have this many rows of this many characters, since IsFilled checks its
    /// indexes against SIZE and not against the mask.
    /// </summary>
    private const int SIZE = 16;
    private const float HOT = 300;
    private const float LIT_EDGE = 1.2f;
    private const float SHADED_EDGE = 0.62f;

    /// <summary>
    /// A # is a painted cell and anything else is left out; the first string is the top row.
    /// </summary>
    private static readonly string[] s_Heap =
    [
        "................",
        "................",
        "................",
        "................",
        "................",
        ".......##.......",
        "......####......",
        ".....######.....",
        ".....#######....",
        "....#########...",
        "...##########...",
        "...###########..",
        "..############..",
        ".##############.",
        "################",
        "................",
    ];

    private static readonly string[] s_Drop =
    [
        "................",
        ".......##.......",
        ".......##.......",
        "......####......",
        "......####......",
        ".....######.....",
        ".....######.....",
        "....########....",
        "...##########...",
        "...##########...",
        "...##########...",
        "...##########...",
        "....########....",
        ".....######.....",
        "................",
        "................",
    ];

    private static readonly string[] s_Block =
    [
        "................",
        "................",
        "..############..",
        "..############..",
        "..############..",
        "..############..",
        "..############..",
        "..############..",
        "..############..",
        "..############..",
        "..############..",
        "..############..",
        "..############..",
        "..############..",
        "................",
        "................",
    ];

    private static readonly string[] s_Flame =
    [
        "................",
        ".......#........",
        ".......##.......",
        "......###.......",
        "......####......",
        ".....#####..#...",
        ".....######.##..",
        "....##########..",
        "...###########..",
        "...############.",
        "..#############.",
        "..#############.",
        "..#############.",
        "...###########..",
        "....#########...",
        "......#####.....",
    ];

    private static readonly string[] s_Puff =
    [
        "................",
        "................",
        "................",
        "................",
        "......####......",
        ".....######.....",
        "..##.#######....",
        ".#############..",
        ".##############.",
        "################",
        "################",
        ".##############.",
        "..############..",
        "................",
        "................",
        "................",
    ];

    /// <summary>A new sprite, which its owner disposes of.</summary>
    public static Sprite Draw(MaterialSettings material)
    {
        var shape = ShapeOf(material);
        // A missing or empty list of grains falls back to the single colour, so the divisions and
        // remainders below have at least one entry to work with.
        var colours = material.RandomColors is { Length: > 0 } grains ? grains : [material.Color];
        // Compares references, which works because ShapeOf returns the static array itself. A
        // flame's colours go by height, in list order from the bottom: of three, rows 15 to 10
        // take the first, 9 to 5 the second and 4 to 0 the last.
        var isFlame = shape == s_Flame;
        var texture = new Texture(SIZE, SIZE) { Name = $"{material.Name} art" };
        var texels = texture.GetTexels<Texel>();

        for (var row = 0; row < SIZE; row++)
        {
            for (var column = 0; column < SIZE; column++)
            {
                if (!IsFilled(shape, row, column))
                    continue;

                // A flame is pale at its root and dark at its tips, whatever order its grains are listed in.
                var grain = isFlame
                    ? colours[Math.Clamp((SIZE - 1 - row) * colours.Length / SIZE, 0, colours.Length - 1)]
                    : colours[Scatter(material.MaterialId, row, column) % colours.Length];
                // Light falls from the upper left, and shade wins where both apply. The block's
                // top left corner has neighbours below and to the right, so it is lit; its top
                // right corner has none to the right, so it is shaded.
                var light = IsFilled(shape, row + 1, column) && IsFilled(shape, row, column + 1)
                    ? IsFilled(shape, row - 1, column) && IsFilled(shape, row, column - 1) ? 1 : LIT_EDGE
                    : SHADED_EDGE;

                // Texture rows count from the bottom.
                texels[(SIZE - 1 - row) * SIZE + column] = Texel.FromColor(Lit(grain, light));
            }
        }

        texture.Upload();
        return new Sprite(texture);
    }

    /// <summary>
    /// The order of the cases matters: speed decides before degree is looked at. With a negative
    /// speed, 300 degrees gives a flame and 299 a puff; a still material is a block whatever its
    /// degree.
    /// </summary>
    private static string[] ShapeOf(MaterialSettings material) => material switch
    {
        { Speed: < 0, Temperature: >= HOT } => s_Flame,
        { Speed: < 0 } => s_Puff,
        { Speed: 0 } => s_Block,
        { Degree: >= 90 } => s_Drop,
        _ => s_Heap,
    };

    /// <summary>
    /// Cells beyond the grid count as empty, so Draw can ask for neighbours at the border, and a
    /// shape that touches it still gets an edge.
    /// </summary>
    private static bool IsFilled(string[] shape, int row, int column) =>
        row is >= 0 and < SIZE && column is >= 0 and < SIZE && shape[row][column] == '#';

    // The same grains in the same places at every start.
    private static int Scatter(int seed, int row, int column)
    {
        var mixed = (uint)(seed * 73_856_093 ^ row * 19_349_663 ^ column * 83_492_791);
        mixed ^= mixed >> 13;
        mixed *= 0x5bd1e995;
        // Clearing the sign bit keeps the result from being negative, so its remainder is a valid
        // index into the colours.
        return (int)((mixed ^ (mixed >> 15)) & int.MaxValue);
    }

    /// <summary>
    /// Lightening can pass full strength, so channels are clamped: 0.9 * 1.2 = 1.08 becomes 1.
    /// </summary>
    private static Color Lit(Color colour, float light) => new(
        Math.Clamp(colour.R * light, 0, 1), Math.Clamp(colour.G * light, 0, 1), Math.Clamp(colour.B * light, 0, 1));
}
