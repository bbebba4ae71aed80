/*
 * Checks how a ProgressBarWidget turns progress into what its target image shows: a fill amount,
 * one sprite of a series, or a width. The constructor puts the bar and its image into the active
 * scene, where the tests share them. The fill test calls the bar and reads the image at once,
 * while the others set fields and need a step before they look.
 */
using Orvane.Game.Gui.Widget;
using Orvane.Platform.Controls;
using Orvane.Platform.Kit;

namespace Orvane.Game.Tests;

public sealed class ProgressBarWidgetTests : IDisposable
{
    private readonly HeadlessRun m_Run = new();
    private readonly Image m_Image = Ui.Box(Color.White);
    private readonly ProgressBarWidget m_Bar;

    public ProgressBarWidgetTests()
    {
        m_Bar = new ProgressBarWidget { targetImage = m_Image, targetTransform = m_Image.RectTransform };
        Ui.Root(Ui.Node(m_Bar, m_Image)).SceneObject.PlaceIn(Scenes.Active);
    }

    public void Dispose() => m_Run.Dispose();

    /// <summary>
    /// With 4 steps the bar can show 0, 1/3, 2/3 and 1: 0.5 * 3 = 1.5 goes to 2, hence 2/3. With 3
    /// steps, 0.25 * 2 = 0.5 goes down to 0. AddFill then moves by one step, or by 0.1 when there
    /// are no steps.
    /// </summary>
    [Theory]
    [InlineData(0, 0.3f, 0.3f, 0.4f)]
    [InlineData(0, 1.7f, 1, 1)]
    [InlineData(4, 0.5f, 2 / 3f, 1)]
    [InlineData(3, 0.25f, 0, 0.5f)]
    public void TheFillGoesToTheNearestStep(int steps, float progress, float shown, float afterAdding)
    {
        m_Bar.steps = steps;
        m_Bar.OnProgressChange(progress);
        Assert.Equal(shown, m_Image.FillAmount, 1e-6);

        m_Bar.AddFill();
        Assert.Equal(afterAdding, m_Image.FillAmount, 1e-6);
    }

    /// <summary>
    /// Four sprites make five states: 0.1 * 4 rounds to 0, which is no sprite and a transparent
    /// image, and 0.2 * 4 rounds to 1, which is index 0.
    /// </summary>
    [Theory]
    [InlineData(0.1f, null)]
    [InlineData(0.2f, 0)]
    [InlineData(1, 3)]
    public void ASeriesOfSpritesStartsWithNone(float progress, int? shown)
    {
        m_Bar.type = ProgressBarWidget.Type.Sprites;
        m_Bar.sprites = [Icons.Back, Icons.Up, Icons.Forward, Icons.Down];
        m_Bar.fillAmount = progress;
        m_Run.Step();

        Assert.Same(shown is { } index ? m_Bar.sprites[index] : null, m_Image.Sprite);
        Assert.Equal(shown == null ? 0 : 1, m_Image.Color.A);
    }

    [Fact]
    public void AResizedBarKeepsItsHeightAndFollowsItsParentsWidth()
    {
        m_Bar.type = ProgressBarWidget.Type.Resize;
        m_Bar.fillAmount = 0.25f;
        m_Run.Step();
        Assert.Equal(new Vector2(270, 1920), m_Image.RectTransform.Size);

        m_Bar.RectTransform.Size = new Vector2(400, 50);
        m_Run.Step();
        // The width is 400 * 0.25, while the height ignores the parent's new 50.
        Assert.Equal(new Vector2(100, 1920), m_Image.RectTransform.Size);
    }
}
