namespace Orvane.Content;

/// <summary>
/// Pixel art as text: a palette with one "k #RRGGBB" to the line, an empty line, and then the picture, one character
/// to the pixel. A dot is transparent. The frames of an animation stand side by side, a space apart.
/// </summary>
internal static class PixelDrawing
{
    public static Texture[] Read(string path)
    {
        var lines = File.ReadAllLines(path);
        var gap = Array.IndexOf(lines, "");
        try
        {
            if (gap < 0 || gap == lines.Length - 1)
                throw new FormatException("An empty line must stand between the palette and the picture.");

            return ReadFrames(lines[(gap + 1)..], ReadPalette(lines[..gap]));
        }
        catch (FormatException exception)
        {
            throw new FormatException($"{path}: {exception.Message}", exception);
        }
    }

    private static Dictionary<char, Color> ReadPalette(string[] lines)
    {
        var palette = new Dictionary<char, Color> { ['.'] = Color.Clear };
        foreach (var line in lines)
        {
            if (line is not [var key, ' ', .. var text] || !Color.TryParse(text, out var color))
                throw new FormatException($"\"{line}\" is not a character and a colour.");

            palette[key] = color;
        }

        return palette;
    }

    private static Texture[] ReadFrames(string[] lines, Dictionary<char, Color> palette)
    {
        var rows = lines.Select(line => line.Split(' ')).ToArray();
        if (rows.Any(row => row.Length != rows[0].Length || row.Any(pixels => pixels.Length != rows[0][0].Length)))
            throw new FormatException("The rows differ in length.");

        return [.. rows[0].Select((_, frame) => Paint([.. rows.Select(row => row[frame])], palette))];
    }

    private static Texture Paint(string[] rows, Dictionary<char, Color> palette)
    {
        var texture = new Texture(rows[0].Length, rows.Length);
        for (var y = 0; y < texture.Height; y++)
        {
            for (var x = 0; x < texture.Width; x++)
            {
                var key = rows[^(y + 1)][x];
                if (!palette.TryGetValue(key, out var color))
                    throw new FormatException($"The palette has no '{key}'.");

                texture.SetPixel(x, y, color);
            }
        }

        return texture;
    }
}
