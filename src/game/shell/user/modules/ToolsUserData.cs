using Game.Analytics;
using Orvane;
using Orvane.Framework.Core;
using Orvane.Framework.Core.Serialization;

namespace Haldmere.User.DataModules;

public sealed class ToolsUserData : DataModule
{
    public Options Options = new();

    /// <summary>One record for each limited tool.</summary>
    public List<ToolPoints> ToolPoints = [];

    /// <summary>When the next free refill is due, in local time.</summary>
    public SerializableDateTime NextToolPointsAdd;

    // No count of points is refused. The brush spends those of an unlimited tool that still holds a record, from a
    // release in which it was limited, with no floor, and a refill brings a limited tool's count back into its range.
    public override void CheckValues() =>
        Require(NextToolPointsAdd.IsDate, $"The next refill is due at {NextToolPointsAdd._ticks} ticks: no date.");

    /// <returns>Null for an unlimited tool.</returns>
    public ToolPoints? GetPoints(int settingsToolID)
    {
        foreach (var points in ToolPoints)
        {
            if (points.ToolId == settingsToolID)
                return points;
        }

        return null;
    }

    public bool HasToolEnough(int settingsToolID) => GetPoints(settingsToolID) is { Count: > 0 };

    /// <summary>Spends one point. Whether there is one to spend is for the caller to check.</summary>
    public void ToolPointDecrease(int settingsToolID)
    {
        AnalyticsService.Instance?.OnToolPointsUse(settingsToolID, 1);
        if (GetPoints(settingsToolID) is { } points)
            Messages.Publish(ChannelId.TOOL_POINTS_CHANGED, settingsToolID, --points.Count);
    }
}

/// <summary>The player's brush, as indices into the tables of the general settings. Readers clamp them.</summary>
public sealed class Options
{
    public int BrushSize = 3;
    public int Intensity = 5;
}

public sealed class ToolPoints
{
    public int ToolId;
    public int Count;
}
