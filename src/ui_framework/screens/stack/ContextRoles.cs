/*
 * Picks the role by type test, the synchronous one first, and does nothing for a target that has
 * neither.
 */
using Orvane.Framework.Core;

namespace Orvane.Framework.Screens.Core;

/// <summary>Calls whichever of the two initialising roles a screen or a widget takes, if any.</summary>
internal static class ContextRoles<TContext>
{
    /// <summary>
    /// False for a target with both roles, since Initialize then takes the synchronous branch and
    /// has nothing to await.
    /// </summary>
    public static bool IsAsynchronous(object target) =>
        target is IInitializeWithContextAsync<TContext> and not IInitializable<TContext>;

    public static async Task Initialize(object target, TContext context)
    {
        if (target is IInitializable<TContext> initializable)
            initializable.Initialize(context);
        else if (target is IInitializeWithContextAsync<TContext> asynchronous)
            await asynchronous.Initialize(context);
    }

    /// <summary>
    /// Tests in the same order as Initialize, so the role that was set up is the one undone.
    /// </summary>
    public static void DeInitialize(object target)
    {
        if (target is IInitializable<TContext> initializable)
            initializable.DeInitialize();
        else if (target is IInitializeWithContextAsync<TContext> asynchronous)
            asynchronous.DeInitialize();
    }
}
