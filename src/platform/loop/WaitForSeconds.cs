namespace Orvane.Platform;

/// <summary>A delay in scaled time for a <see cref="Routine"/> to yield. Routines can share one.</summary>
public sealed record WaitForSeconds(float Seconds);
