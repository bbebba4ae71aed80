namespace Orvane.Desktop;

internal sealed unsafe class Accelerometer : IDisposable
{
    private const float STANDARD_GRAVITY = 9.80665f;

    private readonly SDL_Sensor* m_Sensor = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_SENSOR) ? OpenFirst() : null;

    /// <summary>The pull of gravity along the screen, in g, or null on a machine without the sensor.</summary>
    public Vector2? Gravity
    {
        get
        {
            // The sensor feels the push that holds the device up, which is the opposite of gravity.
            Vector2 push;
            return m_Sensor != null && SDL_GetSensorData(m_Sensor, (float*)&push, 2) ? -push / STANDARD_GRAVITY : null;
        }
    }

    public void Dispose() => SDL_CloseSensor(m_Sensor);

    private static SDL_Sensor* OpenFirst()
    {
        using var sensors = SDL_GetSensors();
        for (var i = 0; i < sensors?.Count; i++)
        {
            if (SDL_GetSensorTypeForID(sensors[i]) == SDL_SensorType.SDL_SENSOR_ACCEL)
                return SDL_OpenSensor(sensors[i]);
        }

        return null;
    }
}
