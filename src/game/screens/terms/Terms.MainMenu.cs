namespace Orvane.Game;

/// <summary>The ids of the texts in "content/terms" that the code names.</summary>
public static partial class Terms
{
    public const string MENU_TAGLINE = "menu.tagline";
    public const string MENU_NEW_CANVAS = "menu.new_canvas";
    public const string MENU_LOAD = "menu.load";
    public const string MENU_TEMPLATES = "menu.templates";
    public const string MENU_CAMPAIGN = "menu.campaign";
    public const string MENU_COMMUNITY = "menu.community";
}
