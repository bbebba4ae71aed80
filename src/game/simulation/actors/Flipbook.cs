namespace Orvane.Gameplay;

/// <summary>Pixel art in a loop. Its owner turns the pages, so that it stands still with the simulation.</summary>
public sealed class Flipbook : Component
{
    private const float FRAMES_PER_SECOND = 8;

    private readonly Sprite[] m_Frames;
    private readonly SpriteRenderer m_Renderer;
    private float m_Page;

    private Flipbook(Sprite[] frames, SpriteRenderer renderer) => (m_Frames, m_Renderer) = (frames, renderer);

    public bool Mirrored
    {
        get => m_Renderer.FlipX;
        set => m_Renderer.FlipX = value;
    }

    /// <summary>Builds one from the files "art/NAME_0.png" onward, at one pixel to the unit.</summary>
    /// <param name="pivot">In pixels from the lower left corner.</param>
    public static Flipbook Build(string name, int frameCount, Vector2 pivot)
    {
        Sprite[] frames = [.. Enumerable.Range(0, frameCount).Select(i => LoadFrame($"art/{name}_{i}.png", pivot))];
        var body = new SceneObject("Body");
        return body.AddComponent(new Flipbook(frames, body.AddComponent(new SpriteRenderer { Sprite = frames[0] })));
    }

    public void Advance(float time)
    {
        m_Page = (m_Page + time * FRAMES_PER_SECOND) % m_Frames.Length;
        m_Renderer.Sprite = m_Frames[(int)m_Page];
    }

    private static Sprite LoadFrame(string address, Vector2 pivot)
    {
        var texture = ResourceStore.Load<Texture>(address);
        return new Sprite(texture, new Rect(Vector2.Zero, texture.Size), pivot / texture.Size, pixelsPerUnit: 1);
    }
}
