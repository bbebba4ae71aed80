/*
 * Names the text ids of the tool menu and of the refill dialog that opens over it.
 */
namespace Orvane.Game;

public static partial class Terms
{
    public const string TOOLS_TITLE = "tools.title";
    public const string TOOLS_SIZE = "tools.size";
    public const string TOOLS_SIZE_TITLE = "tools.size_title";
    public const string TOOLS_SPREAD = "tools.spread";
    public const string TOOLS_SPREAD_TITLE = "tools.spread_title";
    public const string TOOLS_CLEAR_ALL = "tools.clear_all";
    public const string TOOLS_REFILL = "tools.refill";
    /// <summary>
    /// Laid over a tool whose settings mark it as coming soon; such a tool cannot be picked.
    /// </summary>
    public const string TOOLS_COMING_SOON = "tools.coming_soon";
    public const string TOOLS_REFILLED_TITLE = "tools.refilled_title";
    public const string TOOLS_REFILLED = "tools.refilled";
    public const string TOOLS_FREE_REFILL = "tools.free_refill";
}
