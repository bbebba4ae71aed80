using Haldmere.Settings;
using Orvane.Game;

namespace Orvane.Gameplay.Tools;

/// <summary>Turns touches on the canvas into work for the simulation, and pays for it in tool points.</summary>
public abstract class Tool(ISceneContext context)
{
    protected User User { get; } = context.TrovelGameContext.ComponentLocator.Require<User>();

    protected CanvasSetup? Canvas { get; private set; }

    public void SetupCanvas(CanvasSetup setup) => Canvas = setup;

    public abstract void SetTool(IToolSettings toolSettings);

    /// <param name="drawing">Whether the finger is down.</param>
    public abstract void TouchInput(Vector2 screenPos, Camera eventCamera, bool dragging, bool drawing);

    public abstract void Update();

    /// <summary>Another tool takes over, so this one will not hear how a touch that is under way ends.</summary>
    public virtual void PutDown()
    {
    }

    protected bool HasPoints(IToolSettings settings) =>
        settings.PointSettings.Unlimited || User.Data.ToolsData.HasToolEnough(settings.ToolID);

    protected void SpendPoint(IToolSettings settings)
    {
        User.Data.ToolsData.ToolPointDecrease(settings.ToolID);
        User.IncreaseVersion();
    }
}
