/*
 * Names the text ids under the "game" prefix, for the menu, the running state, the views and the
 * options.
 */
namespace Orvane.Game;

public static partial class Terms
{
    public const string GAME_MENU = "game.menu";
    public const string GAME_RUNNING = "game.running";
    public const string GAME_PAUSED = "game.paused";
    public const string GAME_VIEW_NORMAL = "game.view_normal";
    public const string GAME_VIEW_THERMAL = "game.view_thermal";
    public const string GAME_OPTIONS = "game.options";
}
