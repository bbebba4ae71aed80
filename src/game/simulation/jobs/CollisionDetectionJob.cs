/*
 * Writes its answers into the caller's span by reference: Execute settles bombs outside the grid
 * at once, and Search counts the heavy cells around the rest.
 */
namespace Orvane.Gameplay;

/// <summary>Tells bombs what they touch. It sets their flags and never clears them.</summary>
public readonly struct CollisionDetectionJob(ParticleGrid grid, MaterialTables tables)
{
    // Bombs fall through gases.
    private const int HEAVIEST_GAS = 1;

    public void Execute(Span<CollisionInfo> collisions)
    {
        foreach (ref var collision in collisions)
        {
            if (ParticleGrid.Contains(collision.Position.X, collision.Position.Y))
                Search(ref collision);
            else
                collision.Collided = true;
        }
    }

    private void Search(ref CollisionInfo collision)
    {
        var window = CellWindow.Around(collision.Position, collision.SampleSideSize);
        var heavy = 0;
        for (var y = window.Bottom; y < window.Top; y++)
        {
            for (var x = window.Left; x < window.Right; x++)
            {
                var material = grid.Materials[ParticleGrid.IndexOf(x, y)];
                if (material == MaterialIds.DRAIN)
                    collision.Delete = true;
                else if (material != MaterialIds.EMPTY && tables.Particles[material].Weight > HEAVIEST_GAS)
                    heavy++;
            }
        }

        // A drain outranks a contact, so a bomb marked for deletion is not marked as collided
        // here. With a MaterialCount of 3, two heavy cells are too few and three suffice; with 0,
        // even an empty square is a contact.
        if (!collision.Delete && heavy >= collision.MaterialCount)
            collision.Collided = true;
    }
}
