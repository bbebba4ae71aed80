using Orvane.Gameplay.Tools;

namespace Haldmere.Settings;

/// <summary>Something that the player can pick in the tool menu.</summary>
public interface IToolSettings
{
    ToolType ToolType { get; }

    /// <summary>Unique among all tools, and the key of the player's points for this one.</summary>
    int ToolID { get; }

    /// <summary>A term.</summary>
    string ToolName { get; }

    AssetReference ToolIcon { get; }

    AssetReference? ToolIconOverlay { get; }

    bool IsComingSoon { get; }

    ToolPointSettings PointSettings { get; }
}
