namespace Orvane.Gameplay;

/// <summary>
/// The cells of a canvas, row by row from the bottom, inside a ring of <see cref="Particle.Unbreakable"/>. Materials
/// and temperatures lie in arrays of their own, because most of a frame is spent looking at nothing else.
/// </summary>
public sealed class ParticleGrid
{
    public const int WIDTH = 180;
    public const int HEIGHT = 320;
    public const int CELL_COUNT = WIDTH * HEIGHT;

    /// <summary>The side of the square in which colours and noise repeat.</summary>
    public const int TILE_SIZE = 16;

    /// <summary>Inside the border every field is zero, the temperature too, until the first clear.</summary>
    public ParticleGrid() => WriteBorder();

    public byte[] Materials { get; } = new byte[CELL_COUNT];

    public float[] Temperatures { get; } = new float[CELL_COUNT];

    public ParticleState[] States { get; } = new ParticleState[CELL_COUNT];

    /// <summary>Seconds since a cell last emitted. A timer stays behind when its particle moves on.</summary>
    public float[] EmitTimers { get; } = new float[CELL_COUNT];

    /// <summary>The effects that particles have asked for since the marks were last searched.</summary>
    public byte[] EffectMarks { get; } = new byte[CELL_COUNT];

    public Particle this[int x, int y]
    {
        get => this[IndexOf(x, y)];
        set => this[IndexOf(x, y)] = value;
    }

    public Particle this[int cell]
    {
        get => new()
        {
            MaterialId = Materials[cell],
            ColorId = States[cell].ColorId,
            Move = States[cell].Move,
            VelocityDegree = States[cell].VelocityDegree,
            MoveDistance = States[cell].MoveDistance,
            Temperature = Temperatures[cell],
            Life = States[cell].Life,
        };
        set
        {
            Materials[cell] = value.MaterialId;
            Temperatures[cell] = value.Temperature;
            States[cell] = new ParticleState
            {
                ColorId = value.ColorId,
                Move = value.Move,
                VelocityDegree = value.VelocityDegree,
                MoveDistance = value.MoveDistance,
                Life = value.Life,
            };
        }
    }

    public static bool Contains(int x, int y) => (uint)x < WIDTH && (uint)y < HEIGHT;

    public static int IndexOf(int x, int y) => y * WIDTH + x;

    /// <summary>Everything outside the grid is as good as its first cell, a corner of the border.</summary>
    public static int IndexOrBorder(int x, int y) => Contains(x, y) ? IndexOf(x, y) : 0;

    public static Vector2Int PositionOf(int cell) => new((int)((uint)cell % WIDTH), (int)((uint)cell / WIDTH));

    /// <summary>A cell's place in the repeating tile, which is the colour id of every particle born there.</summary>
    public static byte TileIndexOf(int x, int y) => (byte)(x % TILE_SIZE + TILE_SIZE * y);

    public static byte TileIndexOf(int cell) => TileIndexOf(cell % WIDTH, cell / WIDTH);

    /// <summary>The side that a particle at rest in a cell will try first.</summary>
    public static byte RestingSideOf(int cell) => (byte)(PositionOf(cell).X & PositionOf(cell).Y & 1);

    public MaterialSet.Cells CellsOf(MaterialSet set) => new(set, Materials);

    public int Count(byte material) => Materials.AsSpan().Count(material);

    /// <summary>Whether anything but empty space and the border lies in a block of cells, its corners included.</summary>
    /// <remarks>What of the block lies outside the grid is left out.</remarks>
    public bool HoldsAnythingBetween(Vector2Int corner, Vector2Int opposite)
    {
        var left = Math.Max(0, Math.Min(corner.X, opposite.X));
        var right = Math.Min(WIDTH - 1, Math.Max(corner.X, opposite.X));
        var bottom = Math.Max(0, Math.Min(corner.Y, opposite.Y));
        var top = Math.Min(HEIGHT - 1, Math.Max(corner.Y, opposite.Y));
        for (var y = bottom; y <= top && left <= right; y++)
        {
            var row = Materials.AsSpan(IndexOf(left, y), right - left + 1);
            if (row.IndexOfAnyExcept(MaterialIds.EMPTY, MaterialIds.BORDER) >= 0)
                return true;
        }

        return false;
    }

    /// <summary>Puts a new particle into a cell, with the cell's own colour and side.</summary>
    public void Place(int x, int y, byte material, float temperature, float life)
    {
        this[x, y] = this[x, y] with
        {
            MaterialId = material,
            ColorId = TileIndexOf(x, y),
            Move = 0,
            VelocityDegree = RestingSideOf(IndexOf(x, y)),
            Temperature = temperature,
            Life = life,
        };
    }

    public void Clear()
    {
        Array.Clear(Materials);
        Array.Fill(Temperatures, Particle.ROOM_TEMPERATURE);
        Array.Clear(States);
        Array.Clear(EmitTimers);
        Array.Clear(EffectMarks);
        WriteBorder();
    }

    public void WriteBorder()
    {
        for (var x = 0; x < WIDTH; x++)
            this[x, 0] = this[x, HEIGHT - 1] = Particle.Unbreakable;
        for (var y = 0; y < HEIGHT; y++)
            this[0, y] = this[WIDTH - 1, y] = Particle.Unbreakable;
    }
}
