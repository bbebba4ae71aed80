using Orvane.Game;

namespace Haldmere.Settings;

/// <summary>The campaign's levels, in the order in which they are played.</summary>
public sealed class CampaignSettings : SettingsAsset
{
    public CampaignLevel[] CampaignLevels { get; init; } = [];
}
