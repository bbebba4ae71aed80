using Orvane.Gameplay;

namespace Orvane.Game.Gui;

/// <summary>What the in-game screen opens with. As it comes, it asks for an empty canvas that runs at once.</summary>
public sealed record SimulationScreenData
{
    /// <summary>Load <see cref="SimulationData"/>, and start paused.</summary>
    public bool LoadStatus { get; init; }

    public ParticleGridSave? SimulationData { get; init; }

    /// <summary>Clear the grid before the load.</summary>
    public bool IsTemplate { get; init; }

    /// <summary>The published level that the canvas comes from.</summary>
    public CommunityLevelMetadata? MetaData { get; init; }
}
