namespace Game.Framework;

/// <summary>Fades graphics back and forth between two alphas, first upwards from where they are.</summary>
public sealed class FadeAction : Component
{
    /// <summary>Turns still to run; -1 runs for ever.</summary>
    public int times;

    /// <summary>Fades for ever, whatever <see cref="times"/> says.</summary>
    public bool fading;

    public bool fadeChild = true;

    /// <summary>Seconds from one bound to the other.</summary>
    public float fadeTime = 1;

    public float minOpacity;
    public float maxOpacity = 1;

    /// <summary>Puts the starting alpha back when the turns are used up.</summary>
    public bool restore = true;

    public float startDelay;

    private List<Graphic> _graphics = [];
    private float oldAlpha = 1;
    private bool isStart;
    private float fadeSpeed;

    private float Alpha
    {
        get => _graphics.Count > 0 ? _graphics[0].Alpha : 1;
        set
        {
            foreach (var graphic in _graphics)
                graphic.Alpha = value;
        }
    }

    public void SetFadeSpeed() => fadeSpeed = (maxOpacity - minOpacity) / fadeTime;

    // The first graphic leads the others, and texts come before pictures.
    protected override void OnCreated() => _graphics =
    [
        .. Node.GetAllInChildren<Graphic>(includeInactive: true)
            .Where(graphic => fadeChild || graphic.Node == Node)
            .OrderBy(graphic => graphic is not Label),
    ];

    protected override void OnStarted()
    {
        SetFadeSpeed();
        oldAlpha = Alpha;
        After(startDelay, () => isStart = true);
    }

    protected override void Update()
    {
        if (isStart && (fading || Turns.AreLeft(times)))
            Alpha = Turns.Bounce(Alpha, ref fadeSpeed, minOpacity, maxOpacity, ref times);
        else if (isStart && restore)
            Alpha = oldAlpha;
    }
}
