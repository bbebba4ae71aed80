/*
 * Keeps a brush option, stored as an index into a settings table, in step with a row of tiles and
 * the opener's icon. Initialize fetches the player's options and builds one tile per table entry;
 * each show, and each click on a tile, then goes through SetData, which stores the index, closes
 * the pop-up and redraws. The two sealed subclasses only name the table and the option.
 */
using Haldmere.Game.Utils;
using Haldmere.Settings;
using Haldmere.User.DataModules;
using Orvane.Framework.Core;
using Orvane.Framework.Screens;
using Orvane.Platform.Controls;

namespace Orvane.Game.Gui;

/// <summary>
/// A pop-up that picks one entry of a brush table. It only stores the choice: the canvas reads it when next shown.
/// </summary>
public abstract partial class SizeSwitchWidget : ScreenWidget, IInitializable<ISceneContext>
{
    private readonly List<BrushSetButton> m_Buttons = [];
    private Button m_OpenMenuButton = null!;
    private Button m_InputBlockerButton = null!;
    private SceneObject m_Menu = null!;
    private Component m_Entries = null!;

    protected Options Options { get; private set; } = null!;

    protected abstract BrushSetup[] Table { get; }

    /// <summary>The player's option: an index into the table.</summary>
    protected abstract int Choice { get; set; }

    public void Initialize(ISceneContext context)
    {
        Options = context.TrovelGameContext.ComponentLocator.Require<User>().Data.ToolsData.Options;
        m_OpenMenuButton.Clicked += OpenMenu;
        m_InputBlockerButton.Clicked += InputBlocker;
        CreateButtons();
    }

    public void DeInitialize()
    {
    }

    public void OpenMenu() => SetOpen(true);

    /// <summary>Closes the pop-up.</summary>
    public void InputBlocker() => SetOpen(false);

    /// <summary>
    /// A stored index outside the table is pulled in and written back: with 5 entries, 7 becomes 4
    /// and -1 becomes 0. The table must not be empty, as Clamp throws when its upper bound is -1.
    /// </summary>
    protected override void OnShow(bool isOnTop) => SetData(Math.Clamp(Choice, 0, Table.Length - 1));

    private void CreateButtons()
    {
        foreach (var (index, setup) in Table.Index())
        {
            var button = BrushSetButton.Build();
            button.Transform.SetParent(m_Entries.Transform);
            button.Init(setup, index, SetData).Forget();
            // Added in table order, so a button's position in the list is its table index, which
            // SetData relies on.
            m_Buttons.Add(button);
        }
    }

    private void SetData(int index)
    {
        // Stored before SetVisual runs, because that looks the icon up through Choice.
        Choice = index;
        InputBlocker();
        SetVisual().Forget();
        foreach (var (position, button) in m_Buttons.Index())
            button.ShowSelector(position == index);
    }

    private async Task SetVisual() => m_OpenMenuButton.Icon!.Sprite = await Table[Choice].Icon.LoadObject<Sprite>();

    private void SetOpen(bool open)
    {
        m_Menu.SetActive(open);
        m_InputBlockerButton.SceneObject.SetActive(open);
    }
}

public sealed class BrushSizeSwitchWidget : SizeSwitchWidget
{
    protected override BrushSetup[] Table => SettingsManager.GeneralSettings.BrushSizeRangeNew;

    protected override int Choice { get => Options.BrushSize; set => Options.BrushSize = value; }
}

public sealed class BrushIntensitySwitchWidget : SizeSwitchWidget
{
    protected override BrushSetup[] Table => SettingsManager.GeneralSettings.IntensityTableNew;

    protected override int Choice { get => Options.Intensity; set => Options.Intensity = value; }
}
