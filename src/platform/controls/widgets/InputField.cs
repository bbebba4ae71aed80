namespace Orvane.Platform.Controls;

/// <summary>One line that the player can edit. A text wider than the field slides to keep the caret in view.</summary>
/// <param name="label">Shows the text. The field moves it about inside its parent, as it does the two marks.</param>
public sealed class InputField(Label label, Graphic caret, Graphic selection)
    : Control, IPointerClickHandler, IDragHandler, IFocusable
{
    private const float CARET_WIDTH = 4;
    private const double BLINK_SECONDS = 0.53;

    private readonly TextEditor m_Editor = new();
    private float m_Scroll;
    private double m_EditedAt;

    /// <summary>Raised for the player's edits only.</summary>
    public event Action<string>? Changed;

    /// <summary>Raised when the field loses the keyboard, in whatever way.</summary>
    public event Action<string>? EditEnded;

    /// <summary>Raised after <see cref="EditEnded"/> when it was the Enter key that ended the edit.</summary>
    public event Action<string>? Submitted;

    public string Text
    {
        get => m_Editor.Text;
        set
        {
            m_Editor.SelectAll();
            m_Editor.Insert(value);
            label.Text = Text;
        }
    }

    public int MaxLength { get => m_Editor.MaxLength; set => m_Editor.MaxLength = value; }

    /// <summary>Shown while the field is empty.</summary>
    public Graphic? Placeholder { get; init; }

    /// <summary>Shown while the field has the keyboard.</summary>
    public Graphic? FocusMark { get; init; }

    public bool IsFocused => Focus.IsOn(this);

    public void BeginEdit()
    {
        if (!AcceptsInput)
            return;

        Focus.Take(this);
        Input.SetTyping(true);
        m_EditedAt = Time.UnscaledElapsed;
    }

    // A field that has the keyboard moves its caret to a press and selects along a drag. Any other waits for a click,
    // so that a drag which begins on it scrolls the list that it lies in.
    public bool TakesDrag => IsFocused;

    public override void OnPointerDown(PointerEvent pointer)
    {
        if (IsFocused)
            m_Editor.MoveTo(IndexAt(pointer), selecting: false);
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (IsFocused)
            return;

        BeginEdit();
        m_Editor.MoveTo(IndexAt(pointer), selecting: false);
    }

    public void OnBeginDrag(PointerEvent pointer) => OnDrag(pointer);

    public void OnDrag(PointerEvent pointer) => m_Editor.MoveTo(IndexAt(pointer), selecting: true);

    public void OnEndDrag(PointerEvent pointer) => m_EditedAt = Time.UnscaledElapsed;

    void IFocusable.OnKeystroke(InputEvent keystroke)
    {
        var before = Text;
        if (keystroke.Text is { } typed)
            m_Editor.Insert(typed);
        else
            Obey(keystroke.Key, keystroke.Shift);

        m_EditedAt = Time.UnscaledElapsed;
        label.Text = Text;
        if (Text != before && IsFocused)
            Changed?.Invoke(Text);
    }

    void IFocusable.OnFocusLost()
    {
        Input.SetTyping(false);
        EditEnded?.Invoke(Text);
    }

    protected override void OnEnable() => ShowState();

    protected override void Update()
    {
        base.Update();
        if (IsFocused && !AcceptsInput)
            Focus.Release(this);
        ShowState();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Focus.Release(this);
    }

    private void Obey(Key key, bool selecting)
    {
        switch (key)
        {
            case Key.Left:
                m_Editor.MoveLeft(selecting);
                break;
            case Key.Right:
                m_Editor.MoveRight(selecting);
                break;
            case Key.Home or Key.End:
                m_Editor.MoveTo(key == Key.Home ? 0 : Text.Length, selecting);
                break;
            case Key.Backspace:
                m_Editor.DeleteBackward();
                break;
            case Key.Delete:
                m_Editor.DeleteForward();
                break;
            case Key.SelectAll:
                m_Editor.SelectAll();
                break;
            case Key.Copy or Key.Cut when m_Editor.Selection is { Length: > 0 } selected:
                Application.Host.Clipboard = selected;
                if (key == Key.Cut)
                    m_Editor.Insert("");
                break;
            case Key.Paste:
                m_Editor.Insert(Application.Host.Clipboard);
                break;
            case Key.Enter:
                Focus.Release(this);
                Submitted?.Invoke(Text);
                break;
        }
    }

    private int IndexAt(PointerEvent pointer)
    {
        var x = pointer.PositionIn(label.RectTransform).X - label.RectTransform.Rect.X;
        var index = 0;
        while (index < Text.Length && x > (label.OffsetOf(index) + label.OffsetOf(m_Editor.After(index))) / 2)
            index = m_Editor.After(index);
        return index;
    }

    private void ShowState()
    {
        Placeholder?.Enabled = Text.Length == 0;
        FocusMark?.Enabled = IsFocused;
        selection.Enabled = IsFocused;
        caret.Enabled = IsFocused && (Time.UnscaledElapsed - m_EditedAt) % (2 * BLINK_SECONDS) < BLINK_SECONDS;

        var caretX = label.OffsetOf(m_Editor.Caret);
        var textWidth = label.OffsetOf(Text.Length);
        var room = MathF.Max(0, label.Transform.Parent!.SceneObject.RectTransform.Size.X - CARET_WIDTH);
        m_Scroll = IsFocused ? Math.Clamp(m_Scroll, caretX - room, caretX) : 0;
        m_Scroll = Math.Clamp(m_Scroll, 0, MathF.Max(0, textWidth - room));

        Span(label, 0, textWidth + CARET_WIDTH);
        Span(caret, caretX, caretX + CARET_WIDTH);
        Span(selection, label.OffsetOf(m_Editor.SelectionStart), label.OffsetOf(m_Editor.SelectionEnd));
    }

    private void Span(Graphic part, float left, float right)
    {
        part.RectTransform.AnchorMax = Anchor.TopLeft;
        part.RectTransform.SetOffsets(new Vector2(left - m_Scroll, 0), new Vector2(right - m_Scroll, 0));
    }
}
