namespace Game.Kit;

/// <summary>
/// The root of a dialog: a backdrop over the whole screen, and a panel in its middle that always fits. Where the panel is too
/// high its lists scroll; where that is not enough it shrinks. It lies on the popup layer, unless its canvas lies higher.
/// </summary>
public sealed class Frame : Component
{
    public const float UsualWidth = 936;

    private const float OpeningSeconds = 0.2f;

    private readonly Sorting _sorting = new() { Layer = Layer.Popup };
    private readonly Node _fitter = new("Fitter");
    private readonly Node _opener = new("Opener");
    private (float Portrait, float Landscape) _widths = (UsualWidth, UsualWidth);
    private bool _popsIn = true;
    private float _headroom;

    public Frame(Color scrim, FlexLayout panel, Label? title = null)
    {
        Backdrop = new Button().Having(new Box(scrim)).Named("Backdrop").Stretched();
        Panel = panel.Named("Panel").Node;
        Title = title ?? new Label();
    }

    /// <summary>Covers the screen behind the panel. A click on it does nothing unless the dialog listens.</summary>
    public Button Backdrop { get; }

    /// <summary>Holds the content. Its position and scale are the dialog's to animate.</summary>
    public Node Panel { get; }

    public Label Title { get; }

    /// <summary>So that a template can return its frame. The node goes unnamed, to take the name of the dialog built on it.</summary>
    public static implicit operator Node(Frame frame) => frame.Node.Name == nameof(Frame) ? frame.Node.Named("") : frame.Node;

    /// <summary>Gives the panel other widths than the usual one, most often to lay it out in two columns in landscape.</summary>
    public Frame Widths(float portrait = UsualWidth, float landscape = UsualWidth)
    {
        _widths = (portrait, landscape);
        return this;
    }

    /// <summary>For a dialog that makes an entrance of its own.</summary>
    public Frame WithoutEntrance()
    {
        _popsIn = false;
        return this;
    }

    /// <summary>Keeps some room free above the panel, for a bar along the top of the screen.</summary>
    public Frame WithHeadroom(float headroom)
    {
        _headroom = headroom;
        _fitter.At(Anchor.Center, y: -headroom / 2);
        return this;
    }

    /// <summary>Stands the panel on the bottom edge, for the dialog to slide in. The table is only lightly dimmed.</summary>
    public Frame AsSheet()
    {
        _fitter.At(Anchor.Bottom);
        Panel.At(Anchor.Bottom);
        Backdrop.Node.Require<Box>().Alpha /= 3;
        return WithoutEntrance();
    }

    protected override Node Build() => new Node().Stretched().Having(_sorting).With(Backdrop, _fitter.With(_opener.With(Panel)));

    protected override void OnCreated() => _sorting.Enabled = Node.GetInParents<Canvas>()?.Layer is not > Layer.Popup;

    protected override void OnEnabled()
    {
        Fit();
        if (_popsIn)
        {
            _opener.KillTweens();
            _opener.Scaled(0.92f).TweenScale(1, OpeningSeconds).Eased(Ease.OutBack).InRealTime();
            FadeIn(_opener, OpeningSeconds / 2);
        }

        FadeIn(Backdrop.Node, OpeningSeconds);
    }

    protected override void OnStarted() => Fit();

    protected override void LateUpdate() => Fit();

    private static void FadeIn(Node node, float seconds)
    {
        var group = node.GetOrAdd<Group>();
        group.Alpha = 0;
        group.TweenFade(1, seconds).InRealTime();
    }

    private void Fit()
    {
        var width = Screen.IsPortrait ? _widths.Portrait : _widths.Landscape;
        var room = Node.Size - new Vector2(2 * Space.L, 2 * Space.L + _headroom);
        var scale = Math.Min(1, Math.Min(room.X / width, room.Y / Math.Max(1, Panel.LeastHeight(width))));
        Panel.Wide(width).AtMost(height: room.Y / scale);
        _fitter.Scaled(scale);
    }
}
