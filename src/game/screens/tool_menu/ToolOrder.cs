/*
 * Joins bombs, creatures and materials into the tool menu's single list, leaving out hidden tools
 * and dropped ones that are disabled.
 */
using Haldmere.Settings;

namespace Orvane.Game.Gui;

/// <summary>Which tools the menu lists, and where.</summary>
public static class ToolOrder
{
    public static IEnumerable<IToolSettings> Of(
        IEnumerable<BombSettings> bombs,
        IEnumerable<CreatureSettings> creatures,
        IEnumerable<MaterialSettings> materials)
    {
        var ahead = creatures.Where(creature => creature is { OverridePosition: true, ComingSoon: false });
        ToolSettings[] tools = [.. bombs, .. ahead, .. materials, .. creatures.Except(ahead)];
        // OrderBy is stable and false sorts before true, so tools that are coming soon go last and
        // the rest keep their order.
        return tools
            .Where(tool => tool is { VisibleForPlayer: true } and not DroppedToolSettings { Enabled: false })
            .OrderBy(tool => tool.ComingSoon);
    }
}
