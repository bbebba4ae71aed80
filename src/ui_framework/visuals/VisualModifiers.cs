using Orvane.Core.Gui;
using Orvane.Framework.Animation.TransformAnimator;
using Orvane.Platform.Kit;
using static Orvane.Framework.Animation.TimeControler.TimeControler;

namespace Orvane.Framework.Visuals.DynamicMaterial;

/// <summary>
/// Effects for the parts of a template, to chain like the kit's <see cref="UiModifiers"/>. They act on the part's own
/// picture or surface, and run in unscaled time, so that the speed of the simulation does not show in the interface.
/// </summary>
public static class VisualModifiers
{
    private const float BLUR_OPACITY = 0.35f;

    extension<T>(T part) where T : Component
    {
        /// <summary>Hands out the part's grading, for a field that greys it or shifts its hue.</summary>
        public T Graded(out DynamicMaterial material)
        {
            material = GradingOf(part.SceneObject);
            return part;
        }

        /// <summary>Dims and brightens again, for as long as the animator is enabled.</summary>
        public T Pulsing(out DynamicMaterialAnimator animator, bool enabled = false)
        {
            animator = new DynamicMaterialAnimator
            {
                FromTo = new Vector2(0, -0.35f),
                GlobalTimeSettings = { Duration = 1.4f, EaseFunction = EaseFunctions.Sin },
            };
            return Animated(part, animator, enabled);
        }

        /// <summary>Sends a glint across it every few seconds, for as long as the animator is enabled.</summary>
        public T Shining(out ShinyAnimator animator, bool enabled = false)
        {
            animator = new ShinyAnimator
            {
                Settings = { Intensity = 0.6f, LightSize = 0.35f },
                GlobalTimeSettings = { Duration = 1.1f, Delay = 1.4f, EaseFunction = EaseFunctions.Linear },
            };
            return Animated(part, animator, enabled);
        }

        /// <summary>Swells and shrinks again with all that it contains, to draw the eye.</summary>
        public T Breathing(float largestScale = 1.08f) => part.With(new TransformAnimatorUltimate
        {
            UseUnscaledTime = true,
            Scale = true,
            ScaleSettings = { ScaleRange = new Vector2(1, largestScale) },
            GlobalTimeSettings = { Duration = 1.4f, EaseFunction = EaseFunctions.Sin },
        });

        /// <summary>For the root of a page or a dialog: a blur of the game glows through its background.</summary>
        public T OverBlur(float opacity = BLUR_OPACITY) => part
            .Backed(KawaseBlur.Instance == null ? Color.Clear : Theme.Background, corner: 0)
            .With(new KawaseBackgroundBlur { Color = Color.White.WithAlpha(opacity) });
    }

    private static T Animated<T>(T part, MaterialAnimatorBase animator, bool enabled) where T : Component
    {
        GradingOf(part.SceneObject);
        animator.UseUnscaledTime = true;
        animator.Enabled = enabled;
        return part.With(animator);
    }

    private static DynamicMaterial GradingOf(SceneObject part)
    {
        if (part.GetComponent<DynamicMaterial>() is { } known)
            return known;

        // Bound at once, it follows whatever colour the part is given from here on instead of overwriting it.
        var material = part.AddComponent(new DynamicMaterial { Color = new RendererWrapper(part).GetColor() });
        material.GetRendererWrapper();
        return material;
    }
}
