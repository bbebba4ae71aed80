namespace Orvane.Platform.Controls;

/// <summary>A button that shows the chosen option and opens a list of all of them.</summary>
/// <param name="list">Holds the options' buttons: a child of the drop-down, hung below or above it.</param>
/// <param name="createOption">Makes the button for a text, marked when it is the chosen one.</param>
public sealed class Dropdown(Label caption, LayoutGroup list, Func<string, bool, Button> createOption)
    : Button, IFocusable
{
    private const float LIST_DISTANCE = 8;

    private string[] m_Options = [];

    /// <summary>Raised with the new index when the player picks another option.</summary>
    public event Action<int>? Changed;

    public IReadOnlyList<string> Options => m_Options;

    /// <summary>The index of the chosen option.</summary>
    public int Value
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, Math.Max(0, m_Options.Length - 1));
            caption.Text = m_Options.ElementAtOrDefault(field) ?? "";
        }
    }

    public bool IsOpen => Focus.IsOn(this);

    public void SetOptions(IEnumerable<string> options)
    {
        Focus.Release(this);
        m_Options = [.. options];
        Value = Value;
    }

    void IFocusable.OnKeystroke(InputEvent keystroke)
    {
        if (keystroke.Key == Key.Enter)
            Focus.Release(this);
    }

    void IFocusable.OnFocusLost() => list.SceneObject.SetActive(false);

    protected override void Wake() => Binding = Toggle;

    protected override void OnDisable()
    {
        base.OnDisable();
        Focus.Release(this);
    }

    private void Toggle()
    {
        if (IsOpen)
        {
            Focus.Release(this);
            return;
        }

        Focus.Take(this);
        FillList();
        list.SceneObject.SetActive(true);
        HangList();
    }

    private void FillList()
    {
        foreach (var stale in list.SceneObject.GetComponentsInChildren<Button>())
            stale.SceneObject.DestroyNow();

        foreach (var (index, text) in m_Options.Index())
        {
            var option = createOption(text, index == Value);
            option.Binding = () => Pick(index);
            option.Transform.SetParent(list.Transform);
        }
    }

    private void HangList()
    {
        var height = list.PreferredHeight(RectTransform.Size.X);
        var bottom = Placement.Of(Transform).BoundsOf(RectTransform.Rect).Y;
        var fitsBelow = bottom - Display.Viewport.Y >= (height + LIST_DISTANCE) * Display.Scale;

        var rectangle = list.RectTransform;
        rectangle.AnchorMin = fitsBelow ? Anchor.BottomLeft : Anchor.TopLeft;
        rectangle.AnchorMax = fitsBelow ? Anchor.BottomRight : Anchor.TopRight;
        rectangle.Pivot = fitsBelow ? Anchor.Top : Anchor.Bottom;
        rectangle.SizeDelta = new Vector2(0, height);
        rectangle.AnchoredPosition = new Vector2(0, fitsBelow ? -LIST_DISTANCE : LIST_DISTANCE);
    }

    private void Pick(int index)
    {
        Focus.Release(this);
        if (index == Value)
            return;

        Value = index;
        Changed?.Invoke(index);
    }
}
