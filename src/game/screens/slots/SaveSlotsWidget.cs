using Haldmere.Settings;
using Orvane.Framework.Core;
using Orvane.Framework.Screens;

namespace Orvane.Game.Gui;

/// <summary>Fills the layout group beside it with a tile for each of the player's slots.</summary>
public class SaveSlotsWidget : ScreenWidget, IInitializable<ISceneContext>
{
    private readonly List<(SaveSlot Slot, SaveSlotButton Tile)> m_SlotButtons = [];
    private ISlotWidget m_Widget = null!;
    private SlotAction m_SlotAction;

    public void Initialize(ISceneContext context)
    {
        foreach (var slot in GetSlots(context))
        {
            var tile = BuildTile();
            tile.Transform.SetParent(Transform);
            tile.Init(slot.GetId());
            m_SlotButtons.Add((slot, tile));
        }
    }

    public void DeInitialize()
    {
    }

    public void SetSelector(ISlotWidget widget, SlotAction slotAction) =>
        (m_Widget, m_SlotAction) = (widget, slotAction);

    /// <summary>Makes the tiles follow their slots.</summary>
    public void Refresh()
    {
        foreach (var (slot, tile) in m_SlotButtons)
        {
            tile.SceneObject.SetActive(m_SlotAction != SlotAction.Publish || !slot.IsEmpty);
            tile.Show(slot, m_Widget, m_SlotAction);
        }
    }

    protected virtual IEnumerable<SaveSlot> GetSlots(ISceneContext context) =>
        context.TrovelGameContext.ComponentLocator.Require<User>().Data.SaveSlotsData.GetSlots();

    protected virtual SaveSlotButton BuildTile() => SaveSlotButton.BuildCard();

    protected override void OnShow(bool isOnTop) => Refresh();
}

public sealed class TemplateSlotsWidget : SaveSlotsWidget
{
    protected override IEnumerable<SaveSlot> GetSlots(ISceneContext context) =>
        SettingsManager.TemplatesSettings.SlotTemplates;

    protected override SaveSlotButton BuildTile() => SaveSlotButton.BuildPoster();
}
