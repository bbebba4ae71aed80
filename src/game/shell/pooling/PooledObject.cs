namespace Orvane.Game;

/// <summary>Describes one pool of an <see cref="ObjectPooler"/>.</summary>
public sealed class PooledObject
{
    /// <summary>The pool goes by the name of this template's root object.</summary>
    public required Template objectToPool;

    /// <summary>How many instances are made up front.</summary>
    public int amountToPool;

    public bool shouldExpand;
}
