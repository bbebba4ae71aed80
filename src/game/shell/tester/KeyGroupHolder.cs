/*
 * Builds a panel with a heading above a two-column grid, then fills it with one button for each
 * key, in the order of the list.
 */
using Orvane.Platform.Controls;
using Orvane.Platform.Kit;

namespace Orvane.Game.Keys;

/// <summary>The panel of one group of keys. It is as high as its buttons need.</summary>
public sealed class KeyGroupHolder(Label groupName, LayoutGroup content) : Component
{
    private const int COLUMNS = 2;

    public static KeyGroupHolder Build()
    {
        var (name, content) = (Ui.Value("", Theme.Heading), Ui.Grid(COLUMNS));
        return Ui.Column(name, content).Padded(Theme.GAP).Backed(Theme.Panel)
            .SceneObject.AddComponent(new KeyGroupHolder(name, content));
    }

    public void SetGroupName(string name) => groupName.Text = name;

    /// <summary>
    /// Appends to the grid and clears nothing, so a second call would put its buttons after those
    /// of the first.
    /// </summary>
    public void AddChilds(List<KeyAction> keys)
    {
        foreach (var key in keys)
        {
            var button = KeyActionButton.Build();
            button.AddAction(key);
            content.Containing(button);
        }
    }
}
