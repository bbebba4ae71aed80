using Orvane.Platform.Controls;

namespace Orvane.Platform.Kit;

public static partial class Ui
{
    private const float SMALLEST_SHRINK = 0.7f;
    private const float PILL = 1000;

    /// <summary>A term in the player's language.</summary>
    public static LocalizedLabel Text(string term = "", TextStyle? style = null) =>
        Styled(new LocalizedLabel { Term = term }, style);

    /// <summary>A text that the code supplies: a number, a name. Tags in it are shown as they stand.</summary>
    public static Label Value(string text = "", TextStyle? style = null) =>
        Styled(new Label { Text = text, RichText = false }, style);

    public static Image Icon(Sprite? sprite, float size = Theme.ICON) =>
        Picture(sprite).Tinted(Theme.Text).Size(size, size);

    /// <summary>A sprite in its own colours and proportions.</summary>
    public static Image Picture(Sprite? sprite = null) =>
        Node(new Image { Sprite = sprite, PreservesAspect = true, BlocksPointer = false });

    /// <summary>A plain shape that pointers pass through.</summary>
    public static Image Box(Color color, float corner = Theme.CORNER) =>
        Node(new Image { Color = color, CornerRadius = corner, BlocksPointer = false });

    /// <summary>A vertical gradient that pointers pass through.</summary>
    public static Image Fade(Color top, Color bottom) =>
        Node(new Image { Color = top, BottomColor = bottom, BlocksPointer = false });

    /// <summary>An unseen sheet that stops pointers.</summary>
    public static Image Blocker() => Node(new Image { Color = Color.Clear });

    /// <summary>An outline over its whole parent, such as marks the chosen tile.</summary>
    public static Image Frame(Color color, float width = 6) => Box(Color.Clear).Outlined(color, width).Floating();

    /// <summary>Its <see cref="ClipPlayer"/> turns it once a second, even while the game is paused.</summary>
    public static Image Spinner(float size = Theme.SMALLEST_TARGET)
    {
        var turn = new ClipTrack(Curve.Linear(0, -360), static (target, angle) => target.Transform.Angle = angle);
        var clip = new AnimationClip("Spin", length: 1, turn) { WrapMode = ClipWrapMode.Loop };
        return Icon(Icons.Spinner, size).Tinted(Theme.Muted)
            .With(new ClipPlayer { DefaultClip = clip, UseUnscaledTime = true });
    }

    /// <summary>Returns the filling, whose <see cref="Image.FillAmount"/> is the progress.</summary>
    public static Image ProgressBar(Color? color = null) => Box(Theme.Raised, PILL).Height(24).SceneObject.AddComponent(
        new Image { Color = color ?? Theme.Good, CornerRadius = PILL, FillAmount = 0, BlocksPointer = false });

    private static T Styled<T>(T label, TextStyle? style) where T : Label
    {
        (label.FontSize, label.Weight, label.Color) = style ?? Theme.Body;
        label.MinFontSize = MathF.Max(Theme.SMALLEST_TEXT, label.FontSize * SMALLEST_SHRINK);
        return Node(label);
    }
}
