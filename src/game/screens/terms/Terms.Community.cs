/*
 * Names the text ids of the community screens, publishing and rating included, all under the
 * "community" prefix. They are compile-time constants, so a changed value reaches code in another
 * assembly only when that assembly is built again.
 */
namespace Orvane.Game;

public static partial class Terms
{
    /// <summary>
    /// An id apart from MENU_COMMUNITY, so the menu's entry and this title can be worded
    /// differently.
    /// </summary>
    public const string COMMUNITY_TITLE = "community.title";
    public const string COMMUNITY_BEST = "community.best";
    public const string COMMUNITY_NEW = "community.new";
    public const string COMMUNITY_TOP = "community.top";
    public const string COMMUNITY_OPEN = "community.open";
    public const string COMMUNITY_PUBLISH = "community.publish";
    public const string COMMUNITY_LOADING = "community.loading";
    public const string COMMUNITY_EMPTY = "community.empty";
    public const string COMMUNITY_FAILED = "community.failed";
    public const string COMMUNITY_PUBLISH_TITLE = "community.publish_title";
    public const string COMMUNITY_NO_SLOTS = "community.no_slots";
    public const string COMMUNITY_LEVEL_TITLE = "community.level_title";
    public const string COMMUNITY_LEVEL_NAME = "community.level_name";
    public const string COMMUNITY_LEVEL_DESCRIPTION = "community.level_description";
    public const string COMMUNITY_RATE_TITLE = "community.rate_title";
}
