/*
 * Types, pastes and selects in an input field and checks its text and the edits it reports as
 * ended. The constructor shows the field with a button and taps it, so a test begins with the
 * field in edit, and m_Ended collects the text of each finished edit.
 */
using Orvane.Platform.Controls;
using Orvane.Platform.Kit;

namespace Orvane.Platform.Tests;

public sealed class InputFieldTests : InterfaceTest
{
    private readonly List<string> m_Ended = [];
    private readonly InputField m_Field;

    public InputFieldTests()
    {
        Show(Ui.Page(m_Field = Ui.Field("Name"), Ui.Button("Elsewhere")));
        m_Field.EditEnded += m_Ended.Add;
        Run.Tap("Name");
    }

    /// <summary>
    /// The X typed last marks where the caret ended up. The family emoji is several code points but
    /// goes with one Backspace, and the e with its combining accent is passed in one step.
    /// </summary>
    [Theory]
    [InlineData("abc", "abX", Key.Backspace)]
    [InlineData("abc", "Xbc", Key.Home, Key.Backspace, Key.Delete)]
    [InlineData("abc", "abcX", Key.Right, Key.Delete)]
    [InlineData("abc", "abcabcX", Key.SelectAll, Key.Cut, Key.Paste, Key.Paste)]
    [InlineData("abc", "Xabc", Key.SelectAll, Key.Left)]
    [InlineData("a👨‍👩‍👧", "aX", Key.Backspace)]
    [InlineData("e\u0301😀", "Xe\u0301😀", Key.Left, Key.Left)]
    public void KeysEditWholeCharacters(string typed, string expected, params Key[] keys)
    {
        Run.Type(typed);
        foreach (var key in keys)
            Run.PressKey(key);
        Run.Type("X");

        Assert.Equal(expected, m_Field.Text);
        Assert.Equal([expected, "Elsewhere"], Run.VisibleTexts());
    }

    [Fact]
    public void ShiftAndTheMouseSelect()
    {
        Run.Type("sand castle").PressKey(Key.Left, shift: true).PressKey(Key.Left, shift: true).PressKey(Key.Copy);
        Assert.Equal("le", Run.Host.Clipboard);

        var middle = Run.PositionOf("Field");
        Run.Drag(middle, middle with { X = 0 }).Type("gone");
        Assert.Equal("gone", m_Field.Text);
    }

    [Fact]
    public void APasteIsPutOnOneLineAndCutBetweenCharacters()
    {
        m_Field.MaxLength = 6;
        Run.Host.Clipboard = "a\r\nb\0😀😀";
        Run.PressKey(Key.Paste);

        // The line break becomes one space and the null character goes, which leaves three UTF-16
        // units. The first emoji makes five, and the second would make seven, over the limit of
        // six.
        Assert.Equal("a b😀", m_Field.Text);
    }

    [Fact]
    public void EveryWayOutEndsTheEditOnce()
    {
        Run.Type("1").PressKey(Key.Enter);
        Run.Tap("Field").Type("2").Tap("Elsewhere");
        Run.Tap("Field").Type("3").HoldKey(Key.Back);
        Assert.False(Input.BackPressed);
        Run.Tap("Field").Type("4");
        m_Field.SceneObject.SetActive(false);

        Assert.Equal(["1", "12", "123", "1234"], m_Ended);
        Assert.False(Run.Host.TextEntryActive);
    }
}
