using Orvane.Platform.Controls;

namespace Orvane.Platform.Kit;

/// <summary>
/// Sits beside a list's scroll view. In place of no entries it shows a spinner, or a text once loaded.
/// </summary>
public sealed class ListStatus(Transform entries, LocalizedLabel emptyText, Graphic spinner) : Component
{
    public bool IsLoading { get; set; }

    public LocalizedLabel EmptyText => emptyText;

    protected override void OnEnable() => emptyText.Enabled = spinner.Enabled = false;

    protected override void Update()
    {
        var isEmpty = true;
        for (var i = 0; i < entries.Children.Count && isEmpty; i++)
            isEmpty = !entries.Children[i].SceneObject.ActiveSelf;

        emptyText.Enabled = isEmpty && !IsLoading;
        spinner.Enabled = isEmpty && IsLoading;
    }
}
