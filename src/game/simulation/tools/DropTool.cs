/*
 * Turns touches inside the canvas grid into spawned bombs or creatures, with a rest after each
 * attempt. TouchInput hands a touch to TryDrop, which starts the rest, takes a tool point and
 * calls the subclass's Drop. Update has to run each frame to count the rest down.
 */
using Haldmere.Settings;
using Orvane.Game;

namespace Orvane.Gameplay.Tools;

/// <summary>Drops one thing where the canvas is touched, and then rests for a moment.</summary>
public abstract class DropTool<TSettings>(ISceneContext context) : Tool(context) where TSettings : DroppedToolSettings
{
    private TSettings? m_Settings;
    private float m_TimeOut;

    public override void SetTool(IToolSettings toolSettings)
    {
        m_Settings = toolSettings as TSettings;
        // Update reaches only the current tool, so a rest cut short by a switch is cleared here.
        m_TimeOut = 0;
    }

    public override void TouchInput(Vector2 screenPos, Camera eventCamera, bool dragging, bool drawing)
    {
        if (m_TimeOut > 0)
            return;

        if (!drawing)
            User.ChangeSave();
        else if (m_Settings is { } settings && Canvas?.GetPositionInGrid(screenPos, eventCamera, out _) == true)
            TryDrop(settings, Canvas.GetPosition(screenPos, eventCamera).AsVector2());
    }

    /// <summary>
    /// With a DropTimeOut of 0.5 and frames of 0.2 s this goes 0.3, 0.1, 0, and the third frame
    /// allows the next drop.
    /// </summary>
    public override void Update() => m_TimeOut = MathF.Max(0, m_TimeOut - Time.DeltaTime);

    protected abstract void Drop(TSettings settings, Vector2 position);

    private void TryDrop(TSettings settings, Vector2 position)
    {
        // The rest begins before the points are checked, so a touch that cannot pay starts it too.
        m_TimeOut = settings.DropTimeOut;
        if (!HasPoints(settings))
            return;

        if (!settings.PointSettings.Unlimited)
            SpendPoint(settings);

        Drop(settings, position);
    }
}

public sealed class BombTool(ISceneContext context) : DropTool<BombSettings>(context)
{
    private readonly BombEngine m_BombEngine = context.ComponentLocator.Require<BombEngine>();

    protected override void Drop(BombSettings settings, Vector2 position) =>
        m_BombEngine.SpawnBomb(settings.BombId, position);
}

public sealed class CreatureTool(ISceneContext context) : DropTool<CreatureSettings>(context)
{
    private readonly CreatureEngine m_CreatureEngine = context.ComponentLocator.Require<CreatureEngine>();

    protected override void Drop(CreatureSettings settings, Vector2 position) =>
        m_CreatureEngine.SpawnCreature(settings.CreatureID, position);
}
