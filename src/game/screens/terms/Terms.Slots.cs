/*
 * Names the text ids for saving, loading, publishing and deleting slots, all under the "slots"
 * prefix.
 */
namespace Orvane.Game;

public static partial class Terms
{
    public const string SLOTS_SAVE_TITLE = "slots.save_title";
    public const string SLOTS_LOAD_TITLE = "slots.load_title";
    public const string SLOTS_DONT_SAVE = "slots.dont_save";
    public const string SLOTS_NAME = "slots.name";
    public const string SLOTS_EMPTY_NAME = "slots.empty_name";
    public const string SLOTS_SAVE = "slots.save";
    public const string SLOTS_LOAD = "slots.load";
    public const string SLOTS_PUBLISH = "slots.publish";
    public const string SLOTS_OVERWRITE_QUESTION = "slots.overwrite_question";
    public const string SLOTS_OVERWRITE = "slots.overwrite";
    public const string SLOTS_DELETE_QUESTION = "slots.delete_question";
    public const string SLOTS_DELETE = "slots.delete";
    public const string SLOTS_KEEP = "slots.keep";
    /// <summary>
    /// The templates page gives this to its list as the text for having nothing to show. It sits
    /// with the slots because templates go through the same slot widget.
    /// </summary>
    public const string SLOTS_NO_TEMPLATES = "slots.no_templates";
}
