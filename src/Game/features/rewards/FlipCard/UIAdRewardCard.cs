/*
 * The outer node belongs to the dialog, which moves, scales and turns it, while the card flips and
 * drifts its inner content node. The two kinds of movement can thus run at once without fighting
 * over one position. The owner calls SetData first, then Filp, Drift and ActiveClick as the game
 * goes on, and hears of a click through the callback. Snap drops the content's tweens and puts it
 * in a known state.
 */
namespace Game.Features;

/// <summary>One of the lucky cards: it flips, drifts while it waits, and glows once it is picked.</summary>
public sealed class UIAdRewardCard : Component
{
    private const float HalfFlipSeconds = 0.25f;

    private static readonly Vector2 Size = new(260, 360);
    /// <summary>
    /// The first and last entries are the same, so one of the five steps in a round is a rest of a
    /// second.
    /// </summary>
    private static readonly Vector2[] DriftTargets = [new(4, 4), new(4, -4), new(-4, -4), new(-4, 4), new(4, 4)];

    private Node m_rtContent = null!;
    private Node m_rtCardBack = null!;
    private Node m_rtCardFront = null!;
    private Image m_imageRewardIcon = null!;
    private Label m_textRewardValue = null!;
    private Button m_buttonMain = null!;
    private Image m_imageLight = null!;
    private bool m_isOpen;
    private int m_index;
    private ClickCallback? m_clickCallback;

    public delegate void ClickCallback(UIAdRewardCard card);

    /// <summary>The card's place before the shuffle.</summary>
    public int index => m_index;

    /// <summary>
    /// Shared by the first leg of the drift and the loop after it, so one Kill ends whichever is
    /// running. The index keeps the cards' drifts apart.
    /// </summary>
    private string DriftId => $"AdRewardCardAction1_{m_index}";

    public void SetData(int index, bool isOpen, int coins, Sprite? rewardIcon, ClickCallback clickCallback)
    {
        (m_index, m_clickCallback) = (index, clickCallback);
        m_textRewardValue.Text = $"{coins}";
        m_imageRewardIcon.Sprite = rewardIcon;
        m_buttonMain.Named($"LuckyCard{index}");
        ShowFace(isOpen);
    }

    public void ActiveClick(bool active) => m_buttonMain.Interactable = active;

    /// <summary>
    /// Turns the card over, about a line at that fraction of its height. In real time it goes on while the game is paused,
    /// as it is behind a break.
    /// </summary>
    public void Filp(float flipPosition, float delay, bool inRealTime = false)
    {
        // Moving the pivot alone would shift the card, so its position makes up for it. From 0.5
        // to 0.9 that is 0.4 * 360 = 144 upwards. The old pivot is read here, so this comes before
        // the next line.
        m_rtContent.AnchoredPosition += new Vector2(0, (flipPosition - m_rtContent.Pivot.Y) * Size.Y);
        m_rtContent.Pivot = new Vector2(0.5f, flipPosition);
        // The card flattens to a fifth of its height, changes face and grows back, 0.5 s in all
        // after the delay. The side is read at the halfway point, not when the flip is asked for.
        var flip = new Sequence(m_rtContent).Wait(delay)
            .Then(m_rtContent.TweenScaleY(0.2f, HalfFlipSeconds).Eased(Ease.InSine))
            .Then(() => ShowFace(!m_isOpen))
            .Then(m_rtContent.TweenScaleY(1, HalfFlipSeconds).Eased(Ease.OutSine))
            .At(delay + 0.1f, () => SFXMgr.Effect(EffectSound.FlipADCard));
        if (inRealTime)
            flip.InRealTime();
    }

    /// <summary>Ends any flip or drift, and lies still with that side up.</summary>
    public void Snap(bool isOpen)
    {
        m_rtContent.KillTweens();
        // A flip that was cut off may have left the content flattened or shifted.
        m_rtContent.At(Anchor.Center).Scaled(1);
        ShowFace(isOpen);
    }

    public void Drift()
    {
        m_rtContent.At(Anchor.Center);
        // A slower-starting first leg from the middle out to a corner; the endless round begins
        // when it is done.
        m_rtContent.TweenAnchoredMove(DriftTarget(0), MathF.Sqrt(2) * 0.65f).Eased(Ease.InSine).WithId(DriftId).OnComplete(() =>
        {
            var round = new Sequence(m_rtContent);
            // Steps 1 to 5 end on the target of step 0, where the first leg stopped, so the loop
            // closes without a jump.
            for (int step = 1; step <= DriftTargets.Length; step++)
                round.Then(m_rtContent.TweenAnchoredMove(DriftTarget(step), 1).Eased(Ease.Linear));

            round.Looped().WithId(DriftId);
        });
    }

    /// <summary>Starts to glow once a flip has ended.</summary>
    public void FlashDelay() => After(2 * HalfFlipSeconds + 0.01f, Flash);

    public void Flash()
    {
        m_imageLight.Node.Active = true;
        // Rises to full once, then swings between full and half for as long as it is left alone.
        m_imageLight.TweenFade(1, 1).OnComplete(() =>
            m_imageLight.TweenFade(0.5f, 1).Eased(Ease.Linear).Looped(yoyo: true).WithId($"AdRewardCardAction2_{m_index}"));
    }

    protected override Node Build()
    {
        m_rtCardBack = Picture("rewards/card_back", Size.X, Size.Y).Node;
        m_rtCardFront = Picture("rewards/card_front", Size.X, Size.Y).With(
            m_imageRewardIcon = Picture(null, 196).At(Anchor.Center, y: Space.XL),
            m_textRewardValue = Title().At(Anchor.Center, y: -106)).Node;
        // Takes no clicks until the owner calls ActiveClick.
        m_buttonMain = new Button(OnClick) { Interactable = false }.Stretched().With(m_rtCardBack, m_rtCardFront);
        m_buttonMain.StateChanged += () => m_buttonMain.Scaled(m_buttonMain.State == ControlState.Hovered ? 1.05f : 1);
        // The card starts at scale 0, unseen until the owner grows it. The light is outside the
        // content, so flips and drifts don't move it.
        return new Node("Card").Scaled(0).With(
            m_imageLight = Glow(Size.Y * 2, Palette.Gold.WithAlpha(0)).Hidden(),
            m_rtContent = new Node("Content").Sized(Size.X, Size.Y).With(m_buttonMain));
    }

    /// <summary>
    /// Each card starts at another place in the list, so they don't all move alike. Card 3 at step
    /// 4 takes entry 7 % 5 = 2.
    /// </summary>
    private Vector2 DriftTarget(int step) => DriftTargets[(m_index + step) % DriftTargets.Length];

    private void ShowFace(bool isOpen) => (m_isOpen, m_rtCardFront.Active, m_rtCardBack.Active) = (isOpen, isOpen, !isOpen);

    private void OnClick()
    {
        // The drift has to stop before the owner hears of the click, so that the picked card lies
        // still while it is handled.
        Tweens.Kill(DriftId);
        m_clickCallback?.Invoke(this);
    }
}
