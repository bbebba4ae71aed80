using Orvane.Gameplay.Tools;
using Utils;

namespace Haldmere.Settings;

/// <summary>How a material, a bomb or a creature appears in the tool menu.</summary>
public abstract class ToolSettings : SettingsAsset, IToolSettings
{
    public LocalizedTermId NameId { get; init; } = new();

    public AssetReference Icon { get; init; } = new();

    public bool VisibleForPlayer { get; init; } = true;

    /// <summary>It is listed, but cannot be picked yet.</summary>
    public bool ComingSoon { get; init; }

    public abstract ToolType ToolType { get; }

    public abstract int ToolID { get; }

    public string ToolName => NameId.GetTerm();

    public AssetReference ToolIcon => Icon;

    public abstract AssetReference? ToolIconOverlay { get; }

    public bool IsComingSoon => ComingSoon;

    public abstract ToolPointSettings PointSettings { get; }
}
