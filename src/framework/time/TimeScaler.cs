using Orvane.Framework.Core.Extensions;
using Orvane.Platform.Controls;

namespace Orvane.Framework.Core;

/// <summary>
/// Lets a tester speed the game up. It comes into being with the first factor that is set, and holds the time scale
/// only while that factor is not 1; otherwise the scale is the game's own business.
/// </summary>
public sealed class TimeScaler : Component
{
    public const float MIN_TIMESCALE = 0.009f;
    public const float MAX_TIMESCALE = 50;

    private const float READ_OUT_SECONDS = 3;

    private static TimeScaler? s_Instance;
    private static float s_TimeScaleMultiplier = 1;

    private SceneObject m_Box = null!;
    private Label m_ReadOut = null!;
    private float m_ReadOutEnd;
    private float m_DebugTimeScaleMultiplier = 1;
    private float? m_HeldScale;
    private float m_GameScale;

    static TimeScaler() => RunState.OnReset(() => (s_Instance, s_TimeScaleMultiplier) = (null, 1));

    /// <summary>A factor by which the tester's is multiplied.</summary>
    public static void SetTimeScale(float timeScale) => s_TimeScaleMultiplier = timeScale;

    public static void SetTimeScaleDebug(float timeScale)
    {
        s_Instance ??= Create();
        s_Instance.m_DebugTimeScaleMultiplier = timeScale.Clamp(MIN_TIMESCALE, MAX_TIMESCALE);
        s_Instance.m_ReadOut.Text = $"TimeScale: {s_Instance.m_DebugTimeScaleMultiplier:0.##}x";
        s_Instance.m_ReadOutEnd = Time.RealTime + READ_OUT_SECONDS;
    }

    protected override void Update()
    {
        m_Box.SetActive(Time.RealTime < m_ReadOutEnd);

        // Any scale but the held one was set by the game, which gets it back afterwards.
        if (Time.Scale != m_HeldScale)
            m_GameScale = Time.Scale;

        m_HeldScale = m_DebugTimeScaleMultiplier == 1
            ? null
            : (s_TimeScaleMultiplier * m_DebugTimeScaleMultiplier).Clamp(MIN_TIMESCALE, MAX_TIMESCALE);
        Time.Scale = m_HeldScale ?? m_GameScale;
    }

    private static TimeScaler Create()
    {
        var yellow = new Color(1, 1, 0);
        var canvas = Canvas.CreateRoot("~TimeScaler");
        canvas.SortingLayer = SortingLayer.Overlays;
        canvas.SortingOrder = int.MaxValue;

        var box = new SceneObject("Box", new RectTransform
        {
            AnchorMin = Vector2.UnitY,
            AnchorMax = Vector2.UnitY,
            Pivot = Vector2.UnitY,
            SizeDelta = new Vector2(400, 80),
        });
        box.AddComponent(new Image
        {
            Color = Color.Black.WithAlpha(0.7f),
            OutlineColor = yellow,
            OutlineWidth = 2,
            BlocksPointer = false,
        });
        box.Transform.SetParent(canvas.Transform);

        var scaler = canvas.SceneObject.AddComponent<TimeScaler>();
        scaler.m_Box = box;
        scaler.m_ReadOut = new SceneObject("Text", new RectTransform()).AddComponent(
            new Label { Color = yellow, FontSize = 36, Weight = FontWeight.Bold, Alignment = Anchor.Center });
        scaler.m_ReadOut.RectTransform.SetAndStretchToParentSize(box.Transform);

        canvas.SceneObject.KeepAcrossScenes();
        return scaler;
    }
}
