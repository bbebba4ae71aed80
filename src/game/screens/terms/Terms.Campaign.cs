/*
 * Names the text ids of the campaign, the rating prompt and the tutorial. Each constant is its id
 * in upper case with the dot turned into an underscore, so "campaign.level_number" is
 * CAMPAIGN_LEVEL_NUMBER, and the part before the dot gives the group. A value has to change
 * together with the id of its text, as the compiler cannot check a string.
 */
namespace Orvane.Game;

public static partial class Terms
{
    public const string CAMPAIGN_LEVEL_NUMBER = "campaign.level_number";
    public const string CAMPAIGN_GOAL = "campaign.goal";
    public const string CAMPAIGN_HINT = "campaign.hint";
    public const string CAMPAIGN_NO_LEVELS = "campaign.no_levels";
    public const string CAMPAIGN_LEVEL_DONE = "campaign.level_done";
    public const string CAMPAIGN_NEXT_LEVEL = "campaign.next_level";
    public const string CAMPAIGN_ALL_LEVELS = "campaign.all_levels";
    public const string CAMPAIGN_LEVEL_MENU = "campaign.level_menu";
    public const string CAMPAIGN_KEEP_PLAYING = "campaign.keep_playing";
    public const string RATE_US_QUESTION = "rate_us.question";
    public const string RATE_US_NOTE = "rate_us.note";
    public const string RATE_US_LATER = "rate_us.later";
    public const string RATE_US_RATE = "rate_us.rate";
    public const string TUTORIAL_NEW_CANVAS = "tutorial.new_canvas";
    public const string TUTORIAL_DRAW_LINE = "tutorial.draw_line";
    public const string TUTORIAL_OPEN_TOOLS = "tutorial.open_tools";
    public const string TUTORIAL_PICK_TOOL = "tutorial.pick_tool";
    public const string TUTORIAL_DRAW_SECOND = "tutorial.draw_second";
    public const string TUTORIAL_HOLD = "tutorial.hold";
    public const string TUTORIAL_DROP_BOMB = "tutorial.drop_bomb";
    public const string TUTORIAL_WATCH = "tutorial.watch";
    /// <summary>
    /// Takes the place of the usual prompt when the tutorial asks for the tool menu a last time,
    /// after the bomb.
    /// </summary>
    public const string TUTORIAL_PLAY_ON = "tutorial.play_on";
}
