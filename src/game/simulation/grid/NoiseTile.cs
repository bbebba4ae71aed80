namespace Orvane.Gameplay;

/// <summary>The speckle of strokes and blasts: one tile of noise, laid over the grid at an offset.</summary>
public readonly record struct NoiseTile(Vector2Int Offset)
{
    private const int SIZE = ParticleGrid.TILE_SIZE;
    private const float WAVES_ACROSS = 10;

    private static readonly byte[] s_Values = [.. Enumerable.Range(0, SIZE * SIZE).Select(Sample)];

    public byte this[int x, int y] => s_Values[ParticleGrid.TileIndexOf(x + Offset.X, y + Offset.Y)];

    public static NoiseTile Draw(ref XorShift random) =>
        new(new Vector2Int(random.NextBelow(int.MaxValue) % SIZE, random.NextBelow(int.MaxValue) % SIZE));

    private static byte Sample(int index) =>
        (byte)(255 * Noise.Perlin(index % SIZE * WAVES_ACROSS / SIZE, index / SIZE * WAVES_ACROSS / SIZE));
}
