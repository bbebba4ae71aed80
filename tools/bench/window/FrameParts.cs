namespace Orvane.Bench;

/// <summary>The stages of one frame, in milliseconds.</summary>
/// <param name="Update">From the frame's start until the surface is asked for: input, updates, layout.</param>
/// <param name="Drawing">Putting the interface on the surface, and the render features after it.</param>
/// <param name="Presenting">Handing the picture to the window: for GL, flushing what was drawn and swapping.</param>
internal readonly record struct FrameParts(double Update, double Drawing, double Presenting);
