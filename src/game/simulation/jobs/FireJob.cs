namespace Orvane.Gameplay;

/// <summary>Burns down a grid of fires, each the fuel it has left and how fast it burns. Nothing lights one.</summary>
/// <param name="Time">The length of the frame, in seconds.</param>
public readonly record struct FireJob(Vector2[] FireGrid, float Time)
{
    public void Execute()
    {
        foreach (ref var fire in FireGrid.AsSpan())
            fire.X -= Time * fire.Y;
    }
}
