/*
 * Checks that the wrappers around a renderer find the right one on their object and pass colours
 * through, even when that renderer is replaced. Two smaller tests cover the fill material and the
 * error for an unknown shader name.
 */
using Orvane.Framework.Visuals;
using Orvane.Framework.Visuals.DynamicMaterial;
using Orvane.Platform.Controls;
using Orvane.Platform.Kit;

namespace Orvane.UiFramework.Tests;

public sealed class RendererWrapperTests : PictureTest
{
    [Fact]
    public void AGraphicFindsTheRendererThatReplacesItsFirst()
    {
        var (graphic, raw, sprite) = (new MonoGraphic(), new RawImage(), new Sprite(TextureOf(1, Color.White)));
        var image = Box(Theme.Good).With(graphic).With(raw);
        Show(image);
        Assert.Equal(Theme.Good, graphic.Color);

        // With the Image gone, the graphic must find the RawImage. It accepts the sprite without
        // failing, reads back null, and still carries the colour fade.
        image.DestroyNow();
        graphic.Sprite = sprite;
        graphic.DOColor(Theme.Bad, animationTime: 0.1f);
        Run.StepSeconds(0.2);

        AssertColor(Theme.Bad, Pixel());
        Assert.Null(graphic.Sprite);
    }

    [Fact]
    public void AGroupReadsItsOwnImageAndFadesItsTextAsWell()
    {
        var (label, group) = (Ui.Value("Sand"), new AlphaGroup { Alpha = 0.5f });
        var button = Box(Theme.Blue).Containing(label).With(group);
        Show(button);

        // The group holds the image and its label, and its colour is the image's, with the alpha
        // already halved.
        Assert.Equal(Theme.Blue.WithAlpha(0.5f), new RendererWrapperGroup(button.SceneObject).GetColor());
        Assert.Equal(Theme.Text.WithAlpha(0.5f), label.Color);
    }

    [Fact]
    public void TheFillPresetCoversAllOfAPicture()
    {
        // The texture is fully transparent, so only a material that ignores its alpha can show the
        // tint.
        var picture = Picture(TextureOf(1, Color.Clear)).Tinted(Theme.Good);
        picture.Material = SharedMaterial.Instance.FILL;

        Show(picture);

        AssertColor(Theme.Good, Pixel());
    }

    [Fact]
    public void AnUnknownShaderIsAnErrorThatNamesIt()
    {
        var error = Assert.Throws<ContentException>(() => Shader.Named("Sprites/Plaid"));

        Assert.Contains("Sprites/Plaid", error.Message);
    }
}
