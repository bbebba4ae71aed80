/*
 * Build assembles a holder on a fresh interface root and fills the fields that a later Initialize
 * relies on, such as the input blocker it hands to the base class. A holder made in another way
 * would still have a null blocker there. BuildLoadingOverlay supplies a spinner overlay as a
 * template.
 */
using Orvane.Framework.Core.Extensions;
using Orvane.Framework.Screens;
using Orvane.Platform.Controls;
using Orvane.Platform.Kit;

namespace Orvane.Game;

public abstract partial class SceneScreenHolder
{
    internal static T Build<T>() where T : SceneScreenHolder, new()
    {
        var root = Ui.Root();
        var holder = root.SceneObject.AddComponent<T>();
        holder.m_ScreenRootTransform = Layer("Screens");
        holder.m_InputBlockerRootTransform = Layer("Input blocker");
        holder.m_InputBlocker = Ui.Node(new InputBlocker());
        return holder;

        // Captures root, so it can only be called once the root exists.
        RectTransform Layer(string name)
        {
            var layer = new SceneObject(name, new RectTransform()).RectTransform;
            layer.SetAndStretchToParentSize(root.RectTransform);
            return layer;
        }
    }

    // Most screens load within a frame or two, before a fade as slow as this shows anything that could flicker.
    [Template("Screens/LoadingOverlay")]
    private static SceneObject BuildLoadingOverlay() =>
        Ui.Stack(Ui.Spinner().At(Anchor.Center)).With(new ScreenLoadingOverlay { FadeInTime = 0.6f }).SceneObject;
}
