using Orvane.Platform.Controls;

namespace Orvane.Gameplay;

/// <summary>Sits beside an image over the whole screen, which swallows every touch while it is switched on.</summary>
public sealed class SandInputBlocker : Component
{
    static SandInputBlocker() => RunState.OnReset(() => Shared = null);

    /// <summary>The first that woke.</summary>
    public static SandInputBlocker? Shared { get; private set; }

    public void BlockInput(bool toggle) => GetComponent<Image>()!.Enabled = toggle;

    protected override void Wake()
    {
        if (Shared == null)
            Shared = this;

        BlockInput(false);
    }
}
