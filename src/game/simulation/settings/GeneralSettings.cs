using System.Text.Json;
using Haldmere.User.DataModules;
using Orvane.Framework.Core.Serialization;

namespace Haldmere.Settings;

public sealed class GeneralSettings : SettingsAsset
{
    public bool AdsEnabled { get; set; }

    public bool InterstitialsEnabled { get; set; }

    public bool BannerEnabled { get; set; }

    public bool RewardedVideoEnabled { get; set; }

    /// <summary>How the ad-mediation service knows the game. Without it no advert loads.</summary>
    public string AdsAppKey { get; set; } = "";

    /// <summary>Switches tester mode on at the service-code screen.</summary>
    public string? TesterPin { get; init; }

    public string PackageName { get; init; } = "";

    public string StoreUrlBase { get; init; } = "";

    /// <summary>The page that a player who rates the game highly is sent to.</summary>
    public string StoreUrl => StoreUrlBase + PackageName;

    /// <summary>A texture of 4096 by 1, from the coldest colour to the hottest.</summary>
    public AssetReference ThermalPalette { get; init; } = new();

    /// <summary>The brush's noise thresholds, from the sparsest stroke to the densest.</summary>
    public BrushSetup[] IntensityTableNew { get; init; } = [];

    /// <summary>The brush's radii, in cells.</summary>
    public BrushSetup[] BrushSizeRangeNew { get; init; } = [];

    /// <summary>Shown under the finger for a material without a touch effect of its own.</summary>
    public EffectSettingsID TouchEffect { get; init; } = new();

    /// <summary>The time between two free refills.</summary>
    public SerializableTimeSpan ToolPointsAddTimeSpan { get; init; }

    /// <summary>
    /// At most <see cref="SaveSlotsUserData.MOST_SLOTS"/>: the player's file is refused as damaged beyond it, so the
    /// game would write a file at the first start that it sets aside at the next.
    /// </summary>
    public int SaveSlotsLimit
    {
        get;
        init => field = value is >= 0 and <= SaveSlotsUserData.MOST_SLOTS ? value : throw new JsonException(
            $"SaveSlotsLimit is {value}, where a player's file may hold from 0 to {SaveSlotsUserData.MOST_SLOTS} slots.");
    } = 6;

    public AssetReference LoadingOverlay { get; init; } = new();

    /// <summary>Plays behind the main menu.</summary>
    public AssetReference Video { get; init; } = new();
}

/// <summary>One choice of a brush picker.</summary>
public sealed record BrushSetup
{
    public int Data { get; init; }

    public AssetReference Icon { get; init; } = new();
}
