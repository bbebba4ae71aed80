/*
 * Names the text ids under the "tester" prefix: the entry of a code, the answer to an unknown one,
 * and the list of keys.
 */
namespace Orvane.Game;

public static partial class Terms
{
    public const string TESTER_CODE_TITLE = "tester.code_title";
    public const string TESTER_CODE_HINT = "tester.code_hint";
    public const string TESTER_UNKNOWN_CODE = "tester.unknown_code";
    public const string TESTER_SEND = "tester.send";
    public const string TESTER_CLOSE = "tester.close";
    public const string TESTER_KEYS = "tester.keys";
    public const string TESTER_NO_KEYS = "tester.no_keys";
    public const string TESTER_TOP = "tester.top";
    public const string TESTER_BOTTOM = "tester.bottom";
}
