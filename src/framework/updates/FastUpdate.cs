namespace Orvane.Framework.Core.Utilities;

/// <summary>
/// Runs three chains of callbacks once a frame, from a single scene object. Each chain runs as it stands when its turn
/// comes.
/// </summary>
public static class FastUpdate
{
    private static SceneObject? s_BusObject;
    private static Action? s_OnBeforeUpdate;
    private static Action? s_OnUpdate;
    private static Action? s_OnAfterUpdate;

    static FastUpdate() => RunState.OnReset(() =>
        (s_BusObject, s_OnBeforeUpdate, s_OnUpdate, s_OnAfterUpdate) = (null, null, null, null));

    public static void AddOnBeforeUpdate(Action callback) => Add(ref s_OnBeforeUpdate, callback);

    public static void AddOnUpdate(Action callback) => Add(ref s_OnUpdate, callback);

    public static void AddOnAfterUpdate(Action callback) => Add(ref s_OnAfterUpdate, callback);

    public static void RemoveOnBeforeUpdate(Action callback) => s_OnBeforeUpdate -= callback;

    public static void RemoveOnUpdate(Action callback) => s_OnUpdate -= callback;

    public static void RemoveOnAfterUpdate(Action callback) => s_OnAfterUpdate -= callback;

    private static void Add(ref Action? chain, Action callback)
    {
        if (s_BusObject == null)
        {
            // The first client often belongs to the start-up scene, and the bus has to outlive that.
            s_BusObject = new SceneObject("~FastUpdate").KeepAcrossScenes();
            s_BusObject.AddComponent<FastUpdateMono>();
        }

        chain += callback;
    }

    private sealed class FastUpdateMono : Component
    {
        protected override void Update()
        {
            s_OnBeforeUpdate?.Invoke();
            s_OnUpdate?.Invoke();
            s_OnAfterUpdate?.Invoke();
        }
    }
}
