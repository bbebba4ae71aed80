using Orvane.Game;

namespace Haldmere.Settings;

/// <summary>The canvases that ship with the game. The community in the data folder begins with them too.</summary>
public sealed class TemplatesSettings : SettingsAsset
{
    public TemplatesSaveSlot[] SlotTemplates { get; init; } = [];
}
