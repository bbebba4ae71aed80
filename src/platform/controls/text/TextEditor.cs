/*
 * Edits one line of text through two indexes, the anchor and the caret, whose span in either order
 * is the selection. Typing and deleting both end in Insert, which replaces that span and collapses
 * the two indexes behind the new text. Steps and cuts fall between text elements, found by walking
 * from the start.
 */
using System.Globalization;
using System.Text;

namespace Orvane.Platform.Controls;

/// <summary>
/// One line of text with a caret and a selection. Both move by whole characters as a reader sees them.
/// </summary>
internal sealed class TextEditor
{
    private int m_Anchor;

    public string Text { get; private set; } = "";

    /// <summary>In UTF-16 units.</summary>
    public int MaxLength { get; set; } = 1000;

    public int Caret { get; private set; }

    public int SelectionStart => Math.Min(m_Anchor, Caret);

    public int SelectionEnd => Math.Max(m_Anchor, Caret);

    public string Selection => Text[SelectionStart..SelectionEnd];

    private bool HasSelection => m_Anchor != Caret;

    public void MoveTo(int index, bool selecting)
    {
        Caret = index;
        if (!selecting)
            m_Anchor = index;
    }

    public void MoveLeft(bool selecting) =>
        MoveTo(HasSelection && !selecting ? SelectionStart : Before(Caret), selecting);

    public void MoveRight(bool selecting) =>
        MoveTo(HasSelection && !selecting ? SelectionEnd : After(Caret), selecting);

    public void SelectAll() => (m_Anchor, Caret) = (0, Text.Length);

    /// <summary>Replaces the selection with as much of a text as there is room for.</summary>
    public void Insert(string text)
    {
        text = OnOneLine(text);
        // Selected text counts as room because it goes: with a limit of 10, 9 units and 2
        // selected, 3 fit.
        var room = Math.Max(0, MaxLength - Text.Length + SelectionEnd - SelectionStart);
        if (text.Length > room)
            text = text[..StartOfCharacter(text, room)];

        Text = Text[..SelectionStart] + text + Text[SelectionEnd..];
        MoveTo(SelectionStart + text.Length, selecting: false);
    }

    public void DeleteBackward() => DeleteSelectionOrUpTo(Before(Caret));

    public void DeleteForward() => DeleteSelectionOrUpTo(After(Caret));

    public int After(int index) => index + StringInfo.GetNextTextElementLength(Text, index);

    private int Before(int index) => StartOfCharacter(Text, index - 1);

    private void DeleteSelectionOrUpTo(int index)
    {
        // Selects the neighbouring character for Insert to remove; at either end of the text the
        // span stays empty.
        if (!HasSelection)
            m_Anchor = index;
        Insert("");
    }

    /// <summary>
    /// The index must be below the text's length, where a step of zero would loop forever. A
    /// negative one gives 0.
    /// </summary>
    private static int StartOfCharacter(string text, int index)
    {
        var start = 0;
        for (var next = 0; next <= index; next += StringInfo.GetNextTextElementLength(text, next))
            start = next;
        return start;
    }

    /// <summary>
    /// Breaks and tabs become spaces first, or the control filter would drop them and join words.
    /// </summary>
    private static string OnOneLine(string text) => string.Concat(
        text.ReplaceLineEndings(" ").Replace('\t', ' ').EnumerateRunes().Where(rune => !Rune.IsControl(rune)));
}
