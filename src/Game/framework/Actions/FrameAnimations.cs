namespace Game.Framework;

/// <summary>Steps its node's image through sprites, and rests on the first when the cycles are used up.</summary>
public sealed class FrameAnimation : Component
{
    public Sprite?[] sprites = [];
    public float interval = 0.1f;

    /// <summary>Cycles still to run; -1 runs for ever.</summary>
    public int times;

    private float timer;
    private int frameNO;

    protected override void OnStarted() => Show(frameNO);

    protected override void Update()
    {
        if (!Turns.AreLeft(times) || sprites.Length == 0)
        {
            Show(0);
            return;
        }

        timer += Clock.Delta;
        if (timer < interval)
            return;

        timer = 0;
        Show(frameNO = (frameNO + 1) % sprites.Length);
        if (frameNO == 0)
            Turns.UseOne(ref times);
    }

    private void Show(int frame) => Node.Require<Image>().Sprite = frame < sprites.Length ? sprites[frame] : null;
}

/// <summary>Steps its node's image through sprites, in either direction, with a pause on the last of each cycle.</summary>
public sealed class ImageAnimation : Component
{
    public Sprite?[] sprites = [];
    public float interval = 0.1f;

    /// <summary>The pause after each cycle, in seconds.</summary>
    public float delays;

    /// <summary>Cycles still to run; -1 runs for ever.</summary>
    public int times = -1;

    public bool revert;

    private float timer;
    private float dt;
    private int frameNO;

    protected override void OnStarted() => Node.Require<Image>().Sprite = sprites.ElementAtOrDefault(frameNO);

    protected override void Update()
    {
        if (dt > 0)
        {
            dt -= Clock.Delta;
            return;
        }

        if (!Turns.AreLeft(times) || sprites.Length == 0)
            return;

        timer += Clock.Delta;
        if (timer < interval)
            return;

        timer = 0;
        frameNO = (frameNO + sprites.Length + (revert ? -1 : 1)) % sprites.Length;
        Node.Require<Image>().Sprite = sprites[frameNO];
        if (frameNO == (revert ? 0 : sprites.Length - 1))
        {
            dt = delays;
            Turns.UseOne(ref times);
        }
    }
}
