/*
 * Lets the player open a canvas that ships with the game. The slot widget hands a picked id to
 * SelectSlot, which looks the template up and passes it to Load.
 */
using Haldmere.Settings;
using Orvane.Framework.Core;
using Orvane.Framework.Screens;

namespace Orvane.Game.Gui;

/// <summary>The canvases that ship with the game. They can be played, and nothing else.</summary>
public sealed partial class TemplatesScreen : ScreenView<TemplatesScreen>, IInitializable<ISceneContext>, ISlotWidget
{
    private readonly TemplateSlotsWidget m_SlotWidget = new();

    public void Initialize(ISceneContext context) => m_SlotWidget.SetSelector(this, SlotAction.Load);

    public void DeInitialize()
    {
    }

    public void SelectSlot(int id) =>
        Load(SettingsManager.TemplatesSettings.SlotTemplates.FirstOrDefault(slot => slot.GetId() == id)).Forget();

    public void DeleteSlot(int id)
    {
    }

    public void SetSlotName(int id, string slotName)
    {
    }

    public void PublishSlot(int id)
    {
    }

    private async Task Load(TemplatesSaveSlot? template)
    {
        // The list stays open when Play gives false, so after a template that cannot be read the
        // player can pick another.
        if (await m_ScreenHolder.Play(template))
            CloseScreen();
    }
}
