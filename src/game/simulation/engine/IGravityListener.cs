namespace Orvane.Gameplay;

public interface IGravityListener
{
    /// <param name="gravity">In the plane of the screen, with y upward.</param>
    void GravityChange(Vector3 gravity);
}
