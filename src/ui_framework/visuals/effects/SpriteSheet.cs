using Orvane.Framework.Core.Utilities;

namespace Orvane.Framework.Visuals;

/// <summary>Shows a row of sprites, one after the other, on its object's renderer.</summary>
public sealed class SpriteSheet : UpdateInEditorCore
{
    private float m_CurrentTime;
    private int m_ShownIndex = -1;
    private bool m_Completed;

    public Sprite[] Sprites { get; set; } = [];

    public int _Fps { get; set; } = 30;

    public bool _Loop { get; set; } = true;

    /// <summary>Whether the sprite is cleared after the last frame.</summary>
    public bool _EndFrameDisable { get; set; }

    /// <summary>Whether the object is deactivated after the last frame.</summary>
    public bool _EndFrameSetActiveFalse { get; set; }

    /// <summary>A negative one is chosen at random.</summary>
    public int _StartFrame { get; set; }

    /// <summary>Whether it goes back to its start frame when it is enabled or disabled.</summary>
    public bool AutoStart { get; set; } = true;

    private RendererWrapper Renderer => field ??= new RendererWrapper(SceneObject);

    public void GotoAndPlay(int frame)
    {
        m_Completed = false;
        m_CurrentTime = frame;
        Show(frame);
    }

    public void GotoAndPlayRandom() => GotoAndPlay(RandomSource.Range(0, Sprites.Length));

    protected override void Start() => Show(_StartFrame);

    protected override void OnEnable()
    {
        base.OnEnable();
        RewindIfAutomatic();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        RewindIfAutomatic();
    }

    protected override void OnUpdate()
    {
        if (m_Completed || Sprites.Length == 0 || Renderer.IsEmpty())
            return;

        m_CurrentTime += GetDeltaTime() * _Fps;
        if (_Loop && m_CurrentTime >= Sprites.Length)
            m_CurrentTime = 0;

        var index = (int)m_CurrentTime;
        if (index >= Sprites.Length)
            Complete();
        else if (index != m_ShownIndex)
            Show(index);
    }

    private void RewindIfAutomatic()
    {
        if (AutoStart && _StartFrame < 0)
            GotoAndPlayRandom();
        else if (AutoStart)
            GotoAndPlay(_StartFrame);
    }

    private void Complete()
    {
        m_Completed = true;
        Show(Sprites.Length - 1);
        if (_EndFrameSetActiveFalse)
            SceneObject.SetActive(false);
        if (_EndFrameDisable)
            Renderer.SetSprite(null);
    }

    private void Show(int frame)
    {
        if (frame < 0 || frame >= Sprites.Length)
            return;

        m_ShownIndex = frame;
        Renderer.SetSprite(Sprites[frame]);
    }
}
