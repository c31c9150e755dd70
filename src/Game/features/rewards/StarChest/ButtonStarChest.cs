/*
 * Shows the star count of TaskStarChest as a bar and text, and opens the chest on a click.
 * ReloadProgress draws the real state; AddStars animates from the present fill and ends in
 * ReloadProgress. The static S gives other code the live tile, from OnCreated until OnDestroyed.
 */
namespace Game.Features;

/// <summary>The chest's tile: how many stars it has, and the way to open it when it is full.</summary>
public sealed class ButtonStarChest : Component
{
    private const float FillSeconds = 0.3f;

    private FeatureEntry m_button = null!;
    private Node m_goCollectingInfo = null!;
    private Node m_goFullInfo = null!;
    private Slider m_silderProgress = null!;
    private Label m_textStarInfo = null!;
    private Image m_imageStar = null!;

    public static ButtonStarChest? S { get; private set; }

    private static TaskStarChest Chest => TaskStarChest.S;

    public Vector3 GetPositionOfStar() => m_imageStar.Node.Position;

    public void ReloadProgress()
    {
        m_goFullInfo.Active = Chest.isStartChestCanOpen;
        m_goCollectingInfo.Active = !m_goFullInfo.Active;
        m_silderProgress.Value = (float)Chest.realStars / Chest.targetStars;
        m_textStarInfo.Text = $"{Chest.realStars}/{Chest.targetStars}";
    }

    /// <summary>Lets the bar catch up with stars that have been won already.</summary>
    public void AddStars(Action? finishedCallback, int stars)
    {
        // A full chest has nothing to animate, but the callback still runs, at once, so a waiting
        // caller goes on.
        if (Chest.isStartChestFull)
        {
            finishedCallback?.Invoke();
            return;
        }

        // Computed once before the tween, so that the bar and the text end on the same number.
        int shown = Chest.displayedStars + stars;
        Tween.Value(Node, m_silderProgress.Value, (float)shown / Chest.targetStars, FillSeconds, fill => m_silderProgress.Value = fill)
            .OnComplete(() =>
            {
                m_textStarInfo.Text = $"{shown}/{Chest.targetStars}";
                finishedCallback?.Invoke();
                // Runs last and replaces the animated numbers with the real ones; it also swaps in
                // the call to open if the chest can be opened.
                ReloadProgress();
            });
    }

    protected override Node Build()
    {
        m_button = FeatureTile("props/star_chest_closed", "StarChest.Title");
        m_button.Face.With(
            m_goCollectingInfo = Row(Space.S / 2,
                m_imageStar = Picture("props/star", Space.L),
                m_silderProgress = ProgressBar(Palette.GoldShade, height: Space.S + 4).Growing(),
                m_textStarInfo = Caption().Bold().OneLine()).Padded(new Insets(Space.S, 0)).Node,
            m_goFullInfo = Caption("StarChest.Open").Bold().Colored(Palette.MainInk).OneLine().Node);
        return m_button.Named(nameof(ButtonStarChest)).Node;
    }

    protected override void OnCreated()
    {
        S = this;
        m_button.Clicked += OnClick;
    }

    protected override void OnStarted() => ReloadProgress();

    protected override void OnDestroyed()
    {
        // A newer tile may have taken S already; that one must stay.
        if (S == this)
            S = null;
    }

    private void OnClick()
    {
        SFXMgr.Basic(BasicSound.OpenDialog);
        if (!Chest.isStartChestCanOpen)
        {
            StarChestWarningDialog.Show();
            return;
        }

        // The chest is opened first, so the tile already shows the state after opening when the
        // dialog comes up.
        Chest.OpenOnce();
        ReloadProgress();
        StarChestDialog.Show(Vector3.Zero, null, fromAppStart: false);
    }
}
