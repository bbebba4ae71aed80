namespace Orvane.Game;

public sealed class SelfDestruct : Component
{
    /// <summary>Seconds from its start until its object is destroyed, or 0 for never.</summary>
    public float selfdestruct_in = 4;

    protected override void Start()
    {
        if (selfdestruct_in != 0)
            DestroyInTime().Forget();
    }

    private async Task DestroyInTime()
    {
        await Wait.Seconds(selfdestruct_in);
        SceneObject.Destroy();
    }
}
