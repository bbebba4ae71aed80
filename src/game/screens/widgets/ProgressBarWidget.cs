/*
 * Keeps one fraction from 0 to 1 and redraws it whenever it changes. Writes to the fraction or the
 * width limits go through Change, which calls UpdateBarFill only when the value differs; the step
 * members read and write that same fraction, so there is no second state to keep in line.
 * Enabling, starting and a change of the widget's own size redraw as well. The type, the step
 * count, the sprites and the targets are plain properties, so after setting one of them call
 * UpdateBarFill or the old picture stays until the next redraw.
 */
using Haldmere.Core.Jobs;
using Orvane.Framework.Screens;
using Orvane.Platform.Controls;

namespace Orvane.Game.Gui.Widget;

/// <summary>Shows a fraction as a filled image, as the width of a rectangle, or as one sprite of a series.</summary>
public sealed class ProgressBarWidget : ScreenWidget, IProgressInfo
{
    private const float SMOOTH_STEP = 0.1f;

    /// <summary>
    /// The widget's own size at the last redraw made by Update. It starts at zero, so the first
    /// Update with a real size draws.
    /// </summary>
    private Vector2 m_DrawnSize;

    public enum Type
    {
        Filled,
        Resize,
        Sprites,
    }

    public enum FillSizing
    {
        /// <summary>From nothing to the width of the target's parent.</summary>
        Parent,

        /// <summary>From <see cref="minWidth"/> to <see cref="maxWidth"/>.</summary>
        Fixed,
    }

    public Type type { get; set; }

    public FillSizing fillSizing { get; init; }

    public Image? targetImage { get; set; }

    public Sprite[] sprites { get; set; } = [];

    public RectTransform? targetTransform { get; set; }

    /// <summary>How many evenly spaced values it can show. With fewer than two it is continuous.</summary>
    public int steps { get; set; }

    public float minWidth { get; set => Change(ref field, value); }

    public float maxWidth { get; set => Change(ref field, value); } = 100;

    public float fillAmount { get; set => Change(ref field, Math.Clamp(value, 0, 1)); } = 1;

    public int currentStep
    {
        // With 5 steps, a fraction of 0.6 gives 0.6 * 4 = 2.4, so step 2.
        get => HasSteps ? (int)MathF.Round(fillAmount * (steps - 1)) : 0;
        // With 5 steps, step 3 stores 0.75. A step outside the range is clamped by fillAmount;
        // without steps the write changes nothing.
        set => fillAmount = HasSteps ? (float)value / (steps - 1) : fillAmount;
    }

    private bool HasSteps => steps > 1;

    public void OnProgressChange(float progress) => fillAmount = progress;

    public void AddFill() => Move(1);

    public void RemoveFill() => Move(-1);

    public void UpdateBarFill()
    {
        if (!IsRunning)
            return;

        // Only the drawing snaps to a step: with 5 steps, 0.6 is drawn as 0.5 while fillAmount
        // stays 0.6.
        var fraction = HasSteps ? (float)currentStep / (steps - 1) : fillAmount;
        if (type == Type.Filled)
            targetImage?.FillAmount = fraction;
        else if (type == Type.Resize && targetTransform != null)
            targetTransform.Size = targetTransform.Size with { X = WidthAt(fraction, targetTransform) };
        else if (type == Type.Sprites && targetImage != null && sprites.Length > 0)
            ShowSprite((int)MathF.Round(fraction * sprites.Length), targetImage);
    }

    protected override void OnEnable() => UpdateBarFill();

    protected override void Start()
    {
        if (type == Type.Resize && fillSizing == FillSizing.Parent && targetTransform is { Size: var size } target)
        {
            // Size was copied by the pattern above before the anchors move to one point, and is
            // written back after, so the move does not alter it.
            target.AnchorMin = target.AnchorMax = target.Pivot;
            target.Size = size;
        }

        UpdateBarFill();
    }

    protected override void Update()
    {
        if (m_DrawnSize == RectTransform.Size)
            return;

        UpdateBarFill();
        m_DrawnSize = RectTransform.Size;
    }

    private void Change(ref float setting, float value)
    {
        if (setting == value)
            return;

        setting = value;
        UpdateBarFill();
    }

    /// <summary>
    /// Starts from the rounded step: with 5 steps, 0.6 counts as step 2 and moves up to 0.75.
    /// </summary>
    private void Move(int direction)
    {
        if (HasSteps)
            currentStep += direction;
        else
            fillAmount += direction * SMOOTH_STEP;
    }

    private float WidthAt(float fraction, RectTransform target) => fillSizing == FillSizing.Fixed
        ? float.Lerp(minWidth, maxWidth, fraction)
        : fraction * ((target.Parent as RectTransform)?.Size.X ?? 0);

    /// <summary>
    /// The number runs from 0 to the sprite count, and 0 means an empty, transparent image. With 4
    /// sprites, 0.5 shows the second and 0.1 rounds down to none.
    /// </summary>
    private void ShowSprite(int number, Image image)
    {
        image.Sprite = number == 0 ? null : sprites[number - 1];
        image.Color = image.Color.WithAlpha(number == 0 ? 0 : 1);
    }
}
