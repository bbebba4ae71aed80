namespace Orvane.Game;

/// <summary>The order of the level list. The numbers are sent to the community.</summary>
public enum CommunityFilter
{
    BEST = 0,
    NEW = 1,
    TOP = 2,
}
