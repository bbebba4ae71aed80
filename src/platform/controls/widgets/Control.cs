namespace Orvane.Platform.Controls;

/// <summary>
/// Something the player operates. It shows hover and press as a light on its surface and dims as a whole when it is
/// disabled, so the colours of its graphics remain the game's to set.
/// </summary>
public abstract class Control : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler,
    IPointerUpHandler
{
    private const float DISABLED_OPACITY = 0.4f;
    private const float HOVER_HIGHLIGHT = 0.12f;
    private const float PRESS_HIGHLIGHT = -0.22f;
    private const float HIGHLIGHT_PER_SECOND = 3;

    private bool m_IsHovered;
    private bool m_IsPressed;

    public bool Interactable { get; set; } = true;

    public Image? Surface { get; set; }

    /// <summary>True when neither the control itself nor a group above it has it switched off.</summary>
    public bool AcceptsInput => IsRunning && Interactable && GroupsAllowInput(Transform);

    internal float Opacity => Interactable && Enabled ? 1 : DISABLED_OPACITY;

    public void OnPointerEnter(PointerEvent pointer) => m_IsHovered = true;

    public void OnPointerExit(PointerEvent pointer) => m_IsHovered = false;

    public virtual void OnPointerDown(PointerEvent pointer) => m_IsPressed = true;

    public void OnPointerUp(PointerEvent pointer) => m_IsPressed = false;

    protected override void Update()
    {
        if (Surface == null)
            return;

        var lit = m_IsHovered && AcceptsInput;
        var target = !lit ? 0 : m_IsPressed ? PRESS_HIGHLIGHT : HOVER_HIGHLIGHT;
        var step = lit && m_IsPressed ? 1 : HIGHLIGHT_PER_SECOND * Time.UnscaledDeltaTime;
        Surface.Highlight = Math.Clamp(target, Surface.Highlight - step, Surface.Highlight + step);
    }

    protected override void OnDisable()
    {
        m_IsHovered = m_IsPressed = false;
        Surface?.Highlight = 0;
    }

    private static bool GroupsAllowInput(Transform? node) => node == null
        || (node.SceneObject.GetComponent<CanvasGroup>() is not { Enabled: true, Interactable: false }
            && GroupsAllowInput(node.Parent));
}
