namespace Orvane.Bench;

/// <summary>A grid's first state, and how to run it. Times are in seconds.</summary>
public sealed record Scene(string Name, float[] Gravity, double FrameTime, double StartTime, int Frames, Fill[] Fills)
{
    /// <summary>What the grid must hold after some of the frames.</summary>
    public Dictionary<int, string> Digests { get; init; } = [];

    public float RealTimeAt(int frame) => (float)(StartTime + frame * FrameTime);
}

/// <summary>A rectangle of one material, from its lower left cell.</summary>
public readonly record struct Fill(string Material, int X, int Y, int Width, int Height);
