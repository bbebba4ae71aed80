/*
 * Holds the room that layout groups keep free at each edge.
 */
namespace Orvane.Platform.Controls;

public readonly record struct Padding(float Left, float Top, float Right, float Bottom)
{
    public float Horizontal => Left + Right;

    public float Vertical => Top + Bottom;
}
