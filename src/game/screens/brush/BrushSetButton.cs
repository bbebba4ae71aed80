/*
 * Makes one picture tile of a brush pop-up, with a frame that marks it as chosen. Build must come
 * first, since it fills the fields that Init and ShowSelector use; Init then loads the icon and
 * wires the click.
 */
using Haldmere.Game.Utils;
using Haldmere.Settings;
using Orvane.Platform.Controls;
using Orvane.Platform.Kit;

namespace Orvane.Game.Gui;

/// <summary>One choice of a brush pop-up.</summary>
public sealed class BrushSetButton : Component
{
    private const float HEIGHT = 152;

    private Button m_Button = null!;
    private Image m_Icon = null!;
    private SceneObject m_Selector = null!;

    /// <summary>It cannot be picked before its icon is there.</summary>
    public async Task Init(BrushSetup setup, int index, Action<int> setData)
    {
        SceneObject.Name = $"Brush {index}";
        m_Icon.Sprite = await setup.Icon.LoadObject<Sprite>();
        // Attached after the await, so a load that throws leaves the tile without this click
        // handler.
        m_Button.Clicked += () => setData(index);
    }

    public void ShowSelector(bool show) => m_Selector.SetActive(show);

    internal static BrushSetButton Build()
    {
        var entry = new BrushSetButton();
        entry.m_Button = Ui.Tile(entry.m_Icon = Ui.Icon(null, 104), Ui.Frame(Theme.Accent).As(out entry.m_Selector))
            .Height(HEIGHT).Grow().With(entry);
        return entry;
    }
}
