/*
 * Names the text ids shared by dialogs; the refill dialog, for one, takes its closing label from
 * here.
 */
namespace Orvane.Game;

public static partial class Terms
{
    public const string DIALOG_OK = "dialog.ok";
    public const string DIALOG_ERROR_TITLE = "dialog.error_title";
    public const string DIALOG_EXIT_QUESTION = "dialog.exit_question";
    public const string DIALOG_STAY = "dialog.stay";
    public const string DIALOG_EXIT = "dialog.exit";
}
