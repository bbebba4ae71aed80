using Orvane.Platform.Controls;

namespace Orvane.Platform.Kit;

/// <summary>One of a row of choices. It counts as chosen, and is raised, while its group is fully opaque.</summary>
public sealed class Tab(CanvasGroup group) : Button
{
    public CanvasGroup Group => group;

    protected override void Update()
    {
        base.Update();
        Surface?.Color = group.Alpha < 1 ? Color.Clear : Theme.Raised;
    }
}
