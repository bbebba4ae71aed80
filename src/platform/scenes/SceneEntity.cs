/*
 * Gives scene objects and components identity equality in which a destroyed one equals null, and a
 * queue that delays destruction until DestroyDoomed runs.
 */
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Orvane.Platform;

/// <summary>A scene object or a component. Once destroyed it equals null, so that stale references show.</summary>
public abstract class SceneEntity
{
    private static readonly Queue<SceneEntity> s_Doomed = new();

    static SceneEntity() => RunState.OnReset(s_Doomed.Clear);

    private protected SceneEntity()
    {
    }

    public bool IsDestroyed { get; private protected set; }

    /// <summary>
    /// Two different destroyed entities each equal null but not each other, as IsGone counts only
    /// when one side is really null.
    /// </summary>
    public static bool operator ==(SceneEntity? left, SceneEntity? right) =>
        left is null || right is null ? IsGone(left) && IsGone(right) : ReferenceEquals(left, right);

    public static bool operator !=(SceneEntity? left, SceneEntity? right) => !(left == right);

    /// <summary>Destroys it at the end of the frame.</summary>
    public void Destroy() => s_Doomed.Enqueue(this);

    public abstract void DestroyNow();

    public sealed override bool Equals(object? other) => other is null ? IsDestroyed : ReferenceEquals(this, other);

    /// <summary>
    /// The hash does not change on destruction, so a destroyed entity can still be removed from a
    /// hash set.
    /// </summary>
    public sealed override int GetHashCode() => RuntimeHelpers.GetHashCode(this);

    internal static void DestroyDoomed()
    {
        // Entities queued by callbacks during this loop are destroyed in it too.
        while (s_Doomed.TryDequeue(out var entity))
            entity.DestroyNow();
    }

    private static bool IsGone([NotNullWhen(false)] SceneEntity? entity) => entity is null || entity.IsDestroyed;
}
