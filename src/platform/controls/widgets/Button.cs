namespace Orvane.Platform.Controls;

public class Button : Control, IPointerClickHandler
{
    static Button() => RunState.OnReset(() => AnyClicked = null);

    /// <summary>Raised for every button, before its own listeners: the place for a click sound.</summary>
    public static event Action<Button>? AnyClicked;

    public event Action? Clicked;

    /// <summary>
    /// What the template has bound to the click. It runs first and outlasts <see cref="ClearListeners"/>.
    /// </summary>
    public Action? Binding { get; set; }

    public LocalizedLabel? Caption { get; set; }

    public Image? Icon { get; set; }

    public void ClearListeners() => Clicked = null;

    public void OnPointerClick(PointerEvent pointer)
    {
        if (!AcceptsInput)
            return;

        AnyClicked?.Invoke(this);
        Binding?.Invoke();
        Clicked?.Invoke();
    }
}
