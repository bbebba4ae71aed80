using Orvane.Platform.Controls;

namespace Orvane.Headless;

/// <summary>What a player could read and reach in a run. Positions are in screen pixels.</summary>
public static class ScreenReader
{
    extension(HeadlessRun run)
    {
        /// <summary>The texts that are drawn, in tree order. One that lies under a dialog is among them.</summary>
        public IReadOnlyList<string> VisibleTexts() =>
            [.. ShownLabels().Where(label => IsInView(label.RectTransform)).Select(label => label.PlainText)];

        public bool Shows(string text) => run.VisibleTexts().Contains(text);

        /// <summary>
        /// The texts, scrolled into view or not, that do not fit their rectangles or stick out of the frame.
        /// </summary>
        public IReadOnlyList<string> CutOffTexts() =>
            [.. ShownLabels().Where(label => label.IsCutOff || LeavesFrame(label)).Select(label => label.PlainText)];

        /// <summary>The middle of the text, or of the object with this name, where a pointer would reach it.</summary>
        public Vector2 PositionOf(string textOrName) => CenterOf(run.Reach(textOrName));

        /// <summary>
        /// Finds a text or a named object that is not covered, turning the wheel if it is scrolled away.
        /// </summary>
        internal RectTransform Reach(string textOrName)
        {
            var matches = ShownLabels().Where(label => label.PlainText == textOrName)
                .Select(label => label.Transform)
                .Concat(ActiveObjects().Where(node => node.Name == textOrName).Select(node => node.Transform))
                .OfType<RectTransform>()
                .ToList();

            if (matches.Count == 0)
            {
                throw new InvalidOperationException(
                    $"\"{textOrName}\" is not on the screen, which shows: {string.Join(" | ", run.VisibleTexts())}");
            }

            return run.Reach(matches.Find(IsReachable) ?? matches[^1], textOrName);
        }

        internal RectTransform Reach(RectTransform target, string description)
        {
            Layout.UpdateNow();
            if (!IsInView(target) && target.SceneObject.GetComponentInParent<ScrollView>() is { } view)
                run.ScrollTo(view, target);

            if (!IsInView(target))
                throw new InvalidOperationException($"\"{description}\" is hidden or out of view.");
            if (IsReachable(target))
                return target;

            throw new InvalidOperationException(PointerRouter.HitTest(CenterOf(target)) is { } cover
                ? $"\"{description}\" is covered by \"{PathOf(cover.Transform)}\"."
                : $"\"{description}\" takes no pointer events.");
        }

        private void ScrollTo(ScrollView view, RectTransform target)
        {
            var middle = CenterOf(view.RectTransform);
            run.Wheel(middle, (CenterOf(target).Y - middle.Y) / Display.Scale / ScrollView.UNITS_PER_NOTCH);
        }
    }

    public static Vector2 CenterOf(RectTransform rectangle) => Placement.Of(rectangle).BoundsOf(rectangle.Rect).Center;

    private static IEnumerable<Label> ShownLabels()
    {
        Layout.UpdateNow();
        return ActiveObjects().SelectMany(node => node.Components.OfType<Label>()).Where(label =>
            label is { IsRunning: true, Text.Length: > 0 } && label.Color.A * Placement.Of(label.Transform).Alpha > 0);
    }

    private static IEnumerable<SceneObject> ActiveObjects() => Scenes.AllRoots.SelectMany(ActiveTree);

    private static IEnumerable<SceneObject> ActiveTree(SceneObject node) => node.ActiveInHierarchy
        ? node.Transform.Children.SelectMany(child => ActiveTree(child.SceneObject)).Prepend(node)
        : [];

    private static bool IsInView(RectTransform target) =>
        target.SceneObject.ActiveInHierarchy
        && target.SceneObject.GetComponentInParent<Canvas>() != null
        && Placement.Of(target) is { Alpha: > 0 } placement
        && placement.Clip.Contains(CenterOf(target));

    private static bool LeavesFrame(Label label)
    {
        var placement = Placement.Of(label.Transform);
        var bounds = placement.BoundsOf(label.RectTransform.Rect);
        return placement.Clip == Display.Viewport
            && Vector2.Distance(bounds.Intersect(Display.Viewport).Size, bounds.Size) > 1;
    }

    private static bool IsReachable(RectTransform target)
    {
        if (!IsInView(target) || PointerRouter.HitTest(CenterOf(target)) is not { } hit)
            return false;

        return target.SceneObject.GetComponentInParent<Control>() is { } control
            ? hit.Transform.IsChildOf(control.Transform)
            : hit.Transform.IsChildOf(target) || target.IsChildOf(hit.Transform);
    }

    private static string PathOf(Transform node) =>
        node.Parent == null ? node.SceneObject.Name : $"{PathOf(node.Parent)}/{node.SceneObject.Name}";
}
