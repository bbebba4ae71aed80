using Orvane.Framework.Core;
using Orvane.Game.Ads;

namespace Orvane;

/// <summary>The game's channels on the message bus.</summary>
public static class ChannelId
{
    /// <summary>Tester mode has been switched on.</summary>
    public static readonly MessageChannel KEY_SERVICE_ENABLE = new(nameof(KEY_SERVICE_ENABLE));

    public static readonly MessageChannel AD_INTERSTITIAL_CLOSED = new(nameof(AD_INTERSTITIAL_CLOSED));

    /// <summary>The kind of advert that is being shown, and its placement.</summary>
    public static readonly MessageChannel<AdType, string> AD_IMPRESSION = new(nameof(AD_IMPRESSION));

    /// <summary>The id of the tool that the player has picked.</summary>
    public static readonly MessageChannel<int> MATERIAL_CHANGED = new(nameof(MATERIAL_CHANGED));

    /// <summary>A tester asks for the prompts that follow a change of tool.</summary>
    public static readonly MessageChannel MATERIAL_CHANGED_TEST = new(nameof(MATERIAL_CHANGED_TEST));

    /// <summary>A tool's id, and the points that it has now.</summary>
    public static readonly MessageChannel<int, int> TOOL_POINTS_CHANGED = new(nameof(TOOL_POINTS_CHANGED));
}
